/*
 * Shows a day's standings in a recycled list and keeps the player's own row in view. Show stores
 * the league, the rows and the own index, and the list then calls SetItemValues for the rows it
 * needs. LateStep moves or hides the pinned copy after scrolling, and a click on a row opens the
 * action popup.
 */
namespace Gleam.Game;

/// <summary>A day's standings. While the player's own row is scrolled out of sight, a copy holds the nearer edge.</summary>
sealed class LeagueList : Component
{
    readonly ScrollView scroll;
    readonly RecycledList list;
    readonly Node pinned_row;
    readonly ActionPopup action_popup;

    LeagueEvent league = null!;
    IReadOnlyList<LeaguePlayerData> rows = [];
    /// <summary>
    /// Negative when the player has no row, and before the first Show, so that PinOwnRow does not
    /// ask the list for a spot.
    /// </summary>
    int own_index = -1;

    public LeagueList(Node root)
    {
        scroll = root.GetInChildren<ScrollView>();
        list = RecycledList.In(scroll, new RowKind(LeagueRow.HEIGHT, LeagueRow.Build, SetItemValues), gap: 8);
        pinned_row = root.Require("own_row");
        action_popup = root.GetInChildren<ActionPopup>();
    }

    /// <summary>After the list has scrolled and placed its rows.</summary>
    public override int StepOrder => 2001;

    public void Show(LeagueEvent shown_league, IReadOnlyList<LeaguePlayerData> standings, int own_row_index)
    {
        (league, rows, own_index) = (shown_league, standings, own_row_index);
        // An open popup would still offer the profile or team of a row from the previous
        // standings.
        action_popup.Hide();
        list.Show(rows.Count);
        scroll.ScrollTo(0);
        if (own_index >= 0) SetItemValues(pinned_row, own_index);
    }

    public override void LateStep() => PinOwnRow();

    void PinOwnRow()
    {
        // The own row's position relative to the middle of the viewport. Without an own row it is
        // 0, which is never past the edge, so the copy stays hidden.
        float y = own_index < 0 ? 0 : list.Spot(own_index).LocalPosition.Y + scroll.Content.LocalPosition.Y;
        // The farthest a row's centre can be while the row is wholly visible: (860 - 148) / 2 =
        // 356. Past that the row is partly cut off, and the copy takes its place at the top or
        // bottom, by the sign of y.
        float edge = (scroll.Node.Height - LeagueRow.HEIGHT) / 2;
        pinned_row.SetActive(MathF.Abs(y) > edge);
        pinned_row.At(0, MathF.CopySign(edge, y));
    }

    void SetItemValues(Node view, int index)
    {
        // A view may have shown another index before, so whatever depends on the row has to be set
        // again here.
        var row = rows[index];
        LeagueRow.Fill(view, league, row, index + 1, index == own_index);
        view.Get<Button>().SetListener(() => OnClickRow(row, index == own_index));
    }

    void OnClickRow(LeaguePlayerData row, bool is_own)
    {
        // Another player without a team has nothing to offer. Clicks are also ignored while the
        // level map has pending steps; with no map the check passes.
        if ((row.team_id <= 0 && !is_own) || LevelMap.instance is { HasPendingSteps: true }) return;

        if (is_own && league.id != LeagueEvent.T_TEAM_LEAGUE) action_popup.OfferProfile(Palette.Blue);
        else action_popup.OfferTeam(row.team_id);
    }
}

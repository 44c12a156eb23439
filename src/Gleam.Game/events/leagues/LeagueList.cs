namespace Gleam.Game;

/// <summary>A day's standings. While the player's own row is scrolled out of sight, a copy holds the nearer edge.</summary>
sealed class LeagueList : Component
{
    readonly ScrollView scroll;
    readonly RecycledList list;
    readonly Node pinned_row;
    readonly Node action_popup;

    LeagueEvent league = null!;
    IReadOnlyList<LeaguePlayerData> rows = [];
    int own_index = -1;
    float popup_offset;

    public LeagueList(Node root)
    {
        scroll = root.GetInChildren<ScrollView>();
        list = RecycledList.In(scroll, new RowKind(LeagueRow.HEIGHT, LeagueRow.Build, SetItemValues), gap: 8);
        pinned_row = root.Require("own_row");
        action_popup = root.Require("action_popup");
    }

    /// <summary>After the list has scrolled and placed its rows.</summary>
    public override int StepOrder => 2001;

    public void Show(LeagueEvent shown_league, IReadOnlyList<LeaguePlayerData> standings, int own_row_index)
    {
        (league, rows, own_index) = (shown_league, standings, own_row_index);
        action_popup.SetActive(false);
        list.Show(rows.Count);
        scroll.ScrollTo(0);
        if (own_index >= 0) SetItemValues(pinned_row, own_index);
    }

    public override void LateStep()
    {
        PinOwnRow();
        if (MathF.Abs(scroll.Offset - popup_offset) > LeagueRow.HEIGHT / 4) action_popup.SetActive(false);
    }

    void PinOwnRow()
    {
        float y = own_index < 0 ? 0 : list.Spot(own_index).LocalPosition.Y + scroll.Content.LocalPosition.Y;
        float edge = (scroll.Node.Height - LeagueRow.HEIGHT) / 2;
        pinned_row.SetActive(MathF.Abs(y) > edge);
        pinned_row.At(0, MathF.CopySign(edge, y));
    }

    void SetItemValues(Node view, int index)
    {
        var row = rows[index];
        LeagueRow.Fill(view, league, row, index + 1, index == own_index);
        view.Get<Button>().SetListener(() => OnClickRow(row, index == own_index));
    }

    void OnClickRow(LeaguePlayerData row, bool is_own)
    {
        if ((row.team_id <= 0 && !is_own) || LevelMap.instance is { HasPendingSteps: true }) return;
        Audio.Play("click");

        bool edits_profile = is_own && league.id != LeagueEvent.T_TEAM_LEAGUE;
        action_popup.SetText("general_button", edits_profile ? "Edit\nProfile" : "View\nTeam");
        action_popup.Require<Button>("general_button").SetListener(() => OnClickAction(row, edits_profile));

        var touch = Node.ToLocal(Input.WorldPosition);
        float reach = (Node.Width - action_popup.Width) / 2;
        action_popup.At(Math.Clamp(touch.X, -reach, reach), touch.Y).SetActive(true);
        popup_offset = scroll.Offset;
    }

    void OnClickAction(LeaguePlayerData row, bool edits_profile)
    {
        Audio.Play("click");
        action_popup.SetActive(false);
        if (edits_profile) PlayerProfilePanel.Open();
        else TeamInfoPanel.Open(row.team_id);
    }
}

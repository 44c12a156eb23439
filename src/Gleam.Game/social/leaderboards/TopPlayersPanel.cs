/*
 * Shows one leaderboard at a time and switches between eight by three pairs of buttons. A tap
 * changes choice, and Sync then redraws the buttons, shows the rows already held for that board
 * and asks for fresh ones. Each Leaderboard keeps its own rows and throttle, so going back to a
 * board shows its last rows at once. Replies come back through the callback in GetData, and
 * LateStep steps the throttles and drives the waiting sign.
 */
namespace Gleam.Game;

/// <summary>The leaderboards: players or teams, by week or month, worldwide or in the player's country.</summary>
public sealed class TopPlayersPanel(Node root) : PanelBase
{
    /// <summary>
    /// Keyed by the value of the choice, so equal choices find the same board. A board is added
    /// when it is first asked for.
    /// </summary>
    readonly Dictionary<Leaderboard.Choice, Leaderboard> boards = [];
    readonly ActionPopup action_popup = root.GetInChildren<ActionPopup>();

    RecordList<TopTeamBaseData> board_list = null!;
    Leaderboard.Choice choice;

    public static TopPlayersPanel instance => Singleton<TopPlayersPanel>.Instance!;

    /// <summary>
    /// Creates the board on first use and stores it, so later reads with the same choice return the
    /// same object. GetData relies on that when it compares boards.
    /// </summary>
    Leaderboard CurrentBoard => boards.TryGetValue(choice, out var board) ? board : boards[choice] = new Leaderboard(choice);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<TopPlayersPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        board_list = new RecordList<TopTeamBaseData>(Node.Require("list"), TopPlayersPanelLayout.BoardRow, SetItemValues);

        // The lambdas read choice when a button is tapped, not now, so each tap flips one flag of
        // the current choice and keeps the other two.
        BindPair("players_button", "teams_button", () => choice with { of_teams = !choice.of_teams });
        BindPair("week_button", "month_button", () => choice with { monthly = !choice.monthly });
        BindPair("global_button", "local_button", () => choice with { local = !choice.local });
        Node.OnClick("info_button", OnClickInfo);
        // Nothing has called Sync yet, so the buttons are set here to match the default choice.
        SyncTop();
    }

    public override void Show()
    {
        Sync();
        base.Show();
    }

    public override void LateStep()
    {
        // A swipe draws the screen in before anything has been asked for.
        bool is_waiting = boards.Count == 0;
        foreach (var board in boards.Values)
        {
            // Boards that are not on show are stepped as well, since their waits and fetches go on
            // after the player switches away.
            board.throttle.Step();
            is_waiting |= board.throttle.sync;
        }
        board_list.status.is_waiting = is_waiting;
    }

    /// <summary>Lets every board be fetched again, and fetches the one on show.</summary>
    internal void ForgetWaits()
    {
        foreach (var board in boards.Values) board.throttle.ClearWait();
        // When the panel is not current, the waits are merely cleared; the next Show fetches
        // through Sync.
        if (IsCurrent) GetData();
    }

    /// <summary>Either button of a pair switches it over.</summary>
    void BindPair(string first, string second, Func<Leaderboard.Choice> switched)
    {
        Node.OnClick(first, Switch);
        Node.OnClick(second, Switch);

        // Tapping the option that is already chosen also switches to the other one.
        void Switch()
        {
            Audio.Play("click");
            choice = switched();
            Sync();
            board_list.ScrollToTop();
        }
    }

    void OnClickInfo()
    {
        Audio.Play("click");
        Messages.Above(Node.Require("info_button"), "Score is the amount of levels won in the time range");
    }

    void Sync()
    {
        action_popup.Hide();
        SyncTop();
        // The held rows must be drawn before the fetch: a throttled Leaderboard.GetData returns
        // without calling back, so nothing else would draw them.
        ShowBoard();
        GetData();
    }

    void SyncTop()
    {
        SocialWidgets.SetTopButtonGraphics(Node.Require("players_button"), !choice.of_teams);
        SocialWidgets.SetTopButtonGraphics(Node.Require("teams_button"), choice.of_teams);
        ShowOption("week_button", !choice.monthly);
        ShowOption("month_button", choice.monthly);
        ShowOption("global_button", !choice.local);
        ShowOption("local_button", choice.local);
    }

    void ShowOption(string button, bool is_chosen) => Node.Require(button).SetHue(is_chosen ? Palette.Green : Palette.Night);

    void ShowBoard()
    {
        board_list.Show(CurrentBoard.rows);
        board_list.status.has_failed = CurrentBoard.has_failed;
    }

    void GetData()
    {
        // Held in a local because choice may change before the reply comes.
        var board = CurrentBoard;
        board.GetData(() =>
        {
            if (board.has_failed) Messages.ErrorOver(this);
            // A late reply for another board does not replace the rows on show. They stay in that
            // board until it is chosen again.
            if (board == CurrentBoard) ShowBoard();
        });
    }

    void SetItemValues(Node row, TopTeamBaseData record, int index)
    {
        SocialWidgets.FillRank(row, index);
        row.SetText("score_text", $"{record.score}");
        if (record is TopPlayerData player) SetPlayerItemValues(row, player);
        else if (record is TopTeamData team) SetTeamItemValues(row, team);
    }

    void SetPlayerItemValues(Node row, TopPlayerData player)
    {
        // The player's own row is drawn from PlayerLook.Own instead of the fetched look, and a tap
        // on it offers the profile with a refill of the list to follow.
        bool is_own = player.id == Connection.GetPlayerId();
        row.Require("bg2").SetActive(is_own);
        row.Require("team_text").SetActive(player.HasTeam);
        row.SetText("team_text", player.team_name);
        (is_own ? PlayerLook.Own : player.look).ShowIn(row);

        Action on_tap = is_own
            ? () => action_popup.OfferProfile(Palette.Blue, board_list.Refill)
            : () => action_popup.OfferTeam(player.team_id);
        // A player without a team gets no tap action, and that includes the player's own row.
        row.Get<Button>().SetListener(player.HasTeam ? on_tap : null);
    }

    void SetTeamItemValues(Node row, TopTeamData team)
    {
        row.Require("bg2").SetActive(team.id == PlayerData.GetTeamID());
        // Teams use the same row layout as players: the team's name goes into player_text, and the
        // line below it is hidden.
        row.Require("team_text").SetActive(false);
        row.Require<Portrait>("player_badge").ShowTeam(team.avatar_id);
        row.SetText("player_text", team.name);
        MedalStrip.Fill(row, [team.medal], is_team: true);
        row.Get<Button>().SetListener(() => action_popup.OfferTeam(team.id));
    }
}

/*
 * Chooses which of two event boxes stands above the chat and fills it from the current standings.
 * Sync makes the choice, and ChatTab uses its result to make room in the message frame. Step only
 * renews the remaining time. The nested Box ties a node to its league event and reads that event's
 * standings afresh on each request.
 */
namespace Gleam.Game;

/// <summary>Above the chat: the team's place in the team league or, when that has no standings, its way to the team gifts.</summary>
sealed class TeamEventBox(Node content)
{
    readonly Box league_box = new(content.Require("team_league_parent"), LeagueEvent.T_TEAM_LEAGUE);
    readonly Box chest_box = new(content.Require("team_chest_parent"), LeagueEvent.T_TEAM_CHEST);

    /// <returns>Whether a box is shown.</returns>
    public bool Sync()
    {
        var teams = league_box.Standings;
        int own_index = teams.FindIndex(team => team.is_local);
        // The gifts are considered only when the league has no standings at all. If it has some
        // but the player's team is not among them, own_index is -1 and neither box is shown.
        var members = teams.Count == 0 ? chest_box.Standings : [];

        league_box.node.SetActive(own_index >= 0);
        chest_box.node.SetActive(members.Count > 0);
        // The rank is the place in the list plus one, so it relies on the standings being in order
        // of rank.
        if (own_index >= 0) FillLeague(league_box.node, teams[own_index], own_index + 1);
        if (members.Count > 0) FillChest(chest_box.node, TeamGifts.Total(members));
        return own_index >= 0 || members.Count > 0;
    }

    public void Step()
    {
        league_box.ShowTimeLeft();
        chest_box.ShowTimeLeft();
    }

    static void FillLeague(Node box, LeaguePlayerData team, int rank)
    {
        box.Require("trophy_icon").SetActive(rank == 1);
        box.SetText("number_text", $"{rank}");
        box.SetText("player_text", team.team_name);
        box.SetText("score_text", $"{team.count}");
        box.Require<Portrait>("player_badge").ShowTeam(team.avatar_id);
        MedalStrip.Fill(box, team.medals_count, is_team: true);

        var prize = LeagueEvent.Get(LeagueEvent.T_TEAM_LEAGUE).GetPrize(rank);
        // A rank may have no prize; the icon is then hidden and its sprite cleared.
        box.Require("prize_icon").SetActive(prize != null);
        box.Require<Image>("prize_icon").Sprite = prize?.prize_sprite;
        box.SetText("prize_text", Prize.GetPrizeCountTextString(prize));
    }

    static void FillChest(Node box, int total)
    {
        // The number is capped at the goal: with a goal of 100, a total of 130 reads "100/100".
        box.SetText("score_text", $"{Math.Min(total, TeamGifts.Goal)}/{TeamGifts.Goal}");
        box.Require<ProgressBar>("bar").Value = (float)total / TeamGifts.Goal;
        foreach (var gift in TeamGifts.all)
        {
            var mark = box.Require($"gift{gift.Number}");
            // The tick replaces the count as soon as the total equals the threshold.
            mark.Require("v_icon").SetActive(total >= gift.Threshold);
            mark.Require("count_text").SetActive(total < gift.Threshold);
        }
    }

    sealed class Box
    {
        public readonly Node node;

        readonly int league_id;
        readonly TimeLeftText time_left;

        public Box(Node node, int league_id)
        {
            (this.node, this.league_id) = (node, league_id);
            time_left = new TimeLeftText(node.Require<Label>("event_time_left_text"), always_seconds: true);
            // The map's button is looked up at the time of the tap, and nothing happens if the map
            // or that button is absent.
            node.Get<Button>().Clicked += () => LevelMapHud.instance?.league_buttons.GetValueOrDefault(league_id)?.OnClick();
        }

        public List<LeaguePlayerData> Standings => [.. League.GetPlayersList(League.GetCurrentDayID())];

        LeagueEvent League => LeagueEvent.Get(league_id);

        public void ShowTimeLeft()
        {
            // A hidden box is skipped, so its event is not queried at each step.
            if (!node.ActiveInHierarchy) return;
            int seconds = League.GetDeltaTimeLeft(League.GetCurrentDayID());
            if (seconds > 0) time_left.Show(seconds);
            else time_left.Show("Finish");
        }
    }
}

/*
 * Chooses which of the stage's three boxes is visible for a league and fills it from the
 * standings. Show hides the other boxes, then hands over to ShowTeamGifts or ShowPodium; the star
 * banner is fixed and needs no data. The rows must come sorted with the best first, since the
 * podium takes them by position.
 */
namespace Gleam.Game;

/// <summary>Fills the stage above a league's standings: the star banner, the team's gift bar, or the podium.</summary>
static class LeagueTop
{
    public const int PODIUM_PLACES = 3;

    const int SAMPLE_AVATAR_IDS = 50;

    public static void Show(Node top, LeagueEvent league, IReadOnlyList<LeaguePlayerData> rows)
    {
        var area = top.Require(league.id switch
        {
            LeagueEvent.T_STAR_LEAGUE => "star_league_parent",
            LeagueEvent.T_TEAM_CHEST => "team_chest_parent",
            _ => "podium_parent",
        });
        // The chosen area has to be a direct child of top; nested deeper, it would be hidden along
        // with its parent.
        foreach (var other in top.Children) other.SetActive(other == area);

        if (league.id == LeagueEvent.T_TEAM_CHEST) ShowTeamGifts(area, TeamGifts.Total(rows));
        else if (league.id != LeagueEvent.T_STAR_LEAGUE) ShowPodium(area, rows, league.id == LeagueEvent.T_TEAM_LEAGUE);
    }

    static void ShowTeamGifts(Node area, int total)
    {
        area.Require<Portrait>("team_badge").ShowTeam(PlayerData.GetTeamAvatarID());
        area.SetText("team_text", PlayerData.GetTeamID() > 0 ? PlayerData.GetTeamName() : "Join a Team");
        // The text stops at the goal: a total of 1250 reads "1000/1000".
        area.SetText("score_text", $"{Math.Min(total, TeamGifts.Goal)}/{TeamGifts.Goal}");
        area.Require<ProgressBar>("bar").Value = (float)total / TeamGifts.Goal;
        foreach (var gift in TeamGifts.all)
        {
            var view = area.Require($"gift{gift.Number}");
            // Reaching a threshold exactly counts. At 400 points gifts 1 and 2 carry ticks and
            // gift 3 still shows its 1000.
            view.Require("v_icon").SetActive(total >= gift.Threshold);
            view.Require("count_text").SetActive(total < gift.Threshold);
        }
    }

    /// <summary>Until somebody has scored, the podium shows nameless faces.</summary>
    static void ShowPodium(Node area, IReadOnlyList<LeaguePlayerData> rows, bool of_teams)
    {
        for (int place = 0; place < PODIUM_PLACES; place++)
        {
            var row = rows.ElementAtOrDefault(place);
            var badge = area.Require<Portrait>($"badge_{place}");
            // With two rows the third portrait is hidden, but with none all three show random
            // faces. The test is for an empty list, so rows with a score of 0 still take their
            // places.
            badge.Node.SetActive(row != null || rows.Count == 0);
            area.SetText($"name_{place}", (of_teams ? row?.team_name : row?.name) ?? "");

            int avatar_id = row?.avatar_id ?? Rng.Decor.Next(1, SAMPLE_AVATAR_IDS);
            if (of_teams) badge.ShowTeam(avatar_id);
            else badge.ShowPlayer(avatar_id);
        }
    }
}

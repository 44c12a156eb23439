/*
 * Photographs one league panel in many states. The local Shoot sends standings for a league and a
 * day, points the shared panel at that league and opens it afresh. Today gives a running league,
 * and earlier days give finished ones. Clicks act on the popup left open by the picture before
 * them, so the order of the calls matters.
 */
using static Gleam.Game.LeagueEvent;
using static Gleam.Harness.ServerEvents;

namespace Gleam.Tools;

/// <summary>The league panel for every kind of league: empty, running and finished.</summary>
internal sealed class EventLeaguesPage : IGalleryPage
{
    public void Draw(Album album)
    {
        using var game = EventShots.Start();
        var panel = LeagueEventPanel.instance;
        RunToday([.. ids]);

        Shoot("stars_empty", T_STAR_LEAGUE, Today, count: 0);
        Shoot("stars_running", T_STAR_LEAGUE, Today, count: 40, ownRank: 22);
        album.ShootAfterClick("own_row_action", game, "own_row");
        album.ShootAfterClick("rules", game, "info_btn");
        Shoot("race_empty", T_BOOSTER_1_LEAGUE, Today, count: 0);
        Shoot("race_running", T_BOOSTER_2_LEAGUE, Today, count: 2, ownRank: 2);
        Shoot("pearls_won", T_ITEM_LEAGUE, Today - 2, count: 30, ownRank: 1);
        Shoot("pearls_lost", T_ITEM_LEAGUE, Today - 1, count: 30, ownRank: 16);
        // Must come before the team is set below, since nothing here takes the player out of a
        // team again.
        Shoot("team_gifts_no_team", T_TEAM_CHEST, Today, count: 0);

        PlayerData.SetTeamID(3);
        PlayerData.SetTeamName("Glow Worms");
        Shoot("team_gifts_running", T_TEAM_CHEST, Today, count: 4, ownRank: 2);
        Shoot("team_gifts_finished", T_TEAM_CHEST, Today - 1, count: 8, ownRank: 2);
        // Works on the finished team gifts still open from the line above. The gift has to be
        // taken before the panel can be seen again with it opened.
        game.Click("gift1/claim_button");
        game.TakeGift();
        game.Wait(0.5f);
        album.Shoot("team_gifts_opened", game);
        Shoot("teams_empty", T_TEAM_LEAGUE, Today, count: 0);
        Shoot("teams_running", T_TEAM_LEAGUE, Today, count: 30, ownRank: 4, bestScore: 2400);
        // Won and lost results of one league are sent for different days, which keeps the two sets
        // of standings apart.
        Shoot("teams_won", T_TEAM_LEAGUE, Today - 2, count: 30, ownRank: 1, bestScore: 2400);
        Shoot("teams_lost", T_TEAM_LEAGUE, Today - 1, count: 30, ownRank: 28, bestScore: 2400);

        void Shoot(string name, int league, int day, int count, int ownRank = 0, int bestScore = 120)
        {
            // Standings go out before the panel opens, so it has rows to show. A count of 0 gives
            // the empty look, and ownRank then stays at its default of 0.
            SendStandings(league, day, Rows(league, count, ownRank, bestScore));
            panel.event_id = league;
            album.ShootPopup(name, game, panel, 1);
        }
    }
}

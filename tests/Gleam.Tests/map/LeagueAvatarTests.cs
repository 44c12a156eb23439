/*
 * Checks the pins on the map: the player's own, and those of league opponents, which the map
 * creates from registered records. Add registers a record and hands back the same instance, so a
 * test can watch avatar_obj to learn whether the map has given it a pin, or clear is_valid to have
 * it removed.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

public class LeagueAvatarTests
{
    [Fact]
    public void A_tap_on_the_players_own_pin_opens_the_profile()
    {
        using var game = StartOnMap(15);

        game.TapWorld(Map.level_map_player_avatar.pin.Position);

        Assert.IsType<PlayerProfilePanel>(PanelBase.current[PanelBase.POPUPS]);
    }

    [Fact]
    public void Opponents_keep_their_distance_and_stay_off_the_players_levels()
    {
        using var game = StartOnMap(15);
        // ToList runs the additions at once; a lazy query would add the records only when the
        // assertion reads them.
        var records = Enumerable.Range(12, 10).Append(200).Select(Add).ToList();

        game.Step(20);

        // Of eleven records three get a pin. None stands on 15 to 17, around the player, and the
        // shown ones are 4 and 3 levels apart.
        Assert.Equal([14, 18, 21], records.Where(record => record.avatar_obj is not null).Select(record => record.level));
    }

    [Fact]
    public void Opponents_are_back_when_the_map_returns_on_the_same_pins()
    {
        using var game = StartOnMap(15);
        var record = Add(19);

        for (int visit = 0; visit < 3; visit++)
        {
            game.WaitForShown("league_avatar");
            Map.Hide();
            // Hiding the map must release the pin, or the record would keep pointing to one from
            // an earlier visit.
            Assert.Null(record.avatar_obj);
            game.ReturnToMap();
        }

        game.WaitForShown("league_avatar");
        // After three returns there is still one opponent pin, so visits do not pile them up.
        Assert.Single(Map.Node.GetAllInChildren<LevelMapPlayerAvatar>(), avatar => !avatar.is_local);
    }

    [Fact]
    public void A_tap_toggles_the_bubble_which_goes_with_its_record()
    {
        using var game = StartOnMap(15);
        var record = Add(19);
        game.Wait(1);

        // The odd number of taps leaves the bubble open, so the check after the loop covers both
        // the bubble and its pin.
        foreach (bool shown in new[] { true, false, true })
        {
            game.TapWorld(record.avatar_obj!.pin.Position);
            game.Wait(0.5f);
            Assert.Equal(shown, game.Sees("<color=#ff0000>Bo"));
        }

        record.is_valid = false;
        game.Wait(0.5f);
        Assert.False(game.Sees("Bo") || game.IsShown("league_avatar"));
    }

    static LevelMapPlayerAvatarLeagueData Add(int level)
    {
        var record = new LevelMapPlayerAvatarLeagueData
        {
            is_valid = true,
            level = level,
            description = "<color=#ff0000>Bo",
            score_icon = Art.Get("common/star"),
        };
        LevelMap.AddLeagueAvatarData(record);
        return record;
    }
}

/*
 * Builds the leaderboard screen and the row that players and teams share. TopPlayersPanel looks up
 * the buttons, the list and the row's parts by the names given here, so both must change together.
 */
using static Gleam.Game.SocialWidgets;
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the leaderboards.</summary>
static class TopPlayersPanelLayout
{
    const float TAB_WIDTH = 448;
    const float NAME_WIDTH = 440;

    public static Node Build()
    {
        var root = Screen("top_players_panel", Palette.Teal,
            Tabs(
                Tab("players_button", "Top Players", "events/medal_gold", TAB_WIDTH),
                Tab("teams_button", "Top Teams", "common/trophy", TAB_WIDTH)),
            Row("options", 16,
                Pair("week_button", "Week", "month_button", "Month"),
                Pair("global_button", "Global", "local_button", "Local"),
                RoundButton("info_button", "common/info", size: 100)).At(0, BAND_Y),
            PaperList("list", "Nobody is on this board yet.\nWin a level and be the first!"),
            ActionPopup.Create());
        // The tree must be complete first, as the panel's constructor searches root for the
        // ActionPopup.
        return root.With(new TopPlayersPanel(root) { left_to_right_priority = LevelMapHud.TAB_TOP_PLAYERS });
    }

    /// <summary>For a player or a team alike.</summary>
    public static Node BoardRow() => RowCard("item", CONTENT_WIDTH,
        Rank(),
        Portrait.Create("player_badge", 112).FromLeft(166),
        Names("player_text", 238, NAME_WIDTH, Text("team_text", "", TextStyles.Brown(32).Left(), NAME_WIDTH, 40)),
        Counter("score", "events/level_flag", 170, "score_text").FromRight(110)).With(new Button());

    /// <summary>
    /// Two buttons side by side on one plate. Each is 194 wide and centred 98 from the middle, so
    /// they span 1 to 195 on either side: a gap of 2 between them and 10 to the plate's edge at
    /// 205.
    /// </summary>
    static Node Pair(string first, string first_text, string second, string second_text) =>
        Plate("pair", 410, 124, Palette.Frame.Rim, 56).With(
            Button(first, first_text, width: 194, height: 100).At(-98, 0),
            Button(second, second_text, width: 194, height: 100).At(98, 0));
}

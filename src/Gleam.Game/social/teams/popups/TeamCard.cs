/*
 * Builds the card of badge, name, description and figure tiles, and fills it from a team summary.
 * Create lays out nodes with blank values under fixed names, and Fill finds them again by those
 * names, so a renamed node has to change in both. Fill writes the whole card on each call, which
 * lets a popup blank it while a team loads and fill it again afterwards.
 */
using static Gleam.Game.SocialWidgets;
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The upper half of both team popups: badge, name, description and figures.</summary>
static class TeamCard
{
    public const float POPUP_HEIGHT = 1680;
    public const float BUTTON_Y = -665;

    /// <summary>The middle and the height of the room that is left between the card and the buttons.</summary>
    public const float BODY_Y = -212;
    /// <summary>
    /// A height of 720 around -212 reaches from 148 down to -572, which is just under the tiles,
    /// whose lower edge lies at 238 - 78 = 160.
    /// </summary>
    public const float BODY_HEIGHT = 720;

    public static Node Create() => Box("team_card",
        Inset("badge_well", 180, 180).At(-312, 610),
        Portrait.Create("team_badge", 184).At(-312, 610),
        Text("team_name_text", "", TextStyles.Ink(58).Left(), 596).At(106, 654),
        Counter("members", "map/tabs/teams", 210, "members_count").At(-64, 568),
        TrophyHolder().At(160, 568),
        Inset("description", POPUP_ROW_WIDTH, 170).At(0, 415).With(
            Text("team_description_text", "", TextStyles.Brown(38).Wrapped(), POPUP_ROW_WIDTH - 48, 146)),
        Row("figures", 12,
            Tile("team_score_c", "Team\nScore"),
            Tile("weakly_helps_c", "Weekly\nHelps"),
            Tile("req_level_c", "Required\nLevel"),
            Tile("team_type_c", "Team\nType")).At(0, 238));

    /// <summary>Without a team it shows blanks.</summary>
    public static void Fill(Node root, TeamSummary? team, int helps)
    {
        var badge = root.Require<Portrait>("team_badge");
        // The badge shows only for a team whose avatar id is not negative; without a team the
        // fallback id 0 is set on a hidden node.
        badge.Node.SetActive(team is { avatar_id: >= 0 });
        badge.ShowTeam(team?.avatar_id ?? 0);
        ShowTrophies(root.Require("trophy_holder"), team?.trophies ?? 0);

        root.SetText("team_name_text", team?.name ?? "");
        root.SetText("team_description_text", team?.description ?? "");
        root.SetText("members_count", team is null ? "" : $"{team.members}/{TeamSummary.MOST_MEMBERS}");
        // A missing team makes this null and so blank, while a score of 0 still shows as 0.
        root.SetText("team_score_c", $"{team?.score}");
        // The helps come as a plain number, so without this test a missing team would show 0.
        root.SetText("weakly_helps_c", team is null ? "" : $"{helps}");
        root.SetText("req_level_c", $"{team?.required_level}");
        root.SetText("team_type_c", team is null ? "" : team.is_closed ? "Closed" : "Open");
    }

    static Node Tile(string text_name, string caption) => Inset("tile", 194, 156).With(
        Text("caption", caption, TextStyles.Brown(32) with { LineHeight = 1.05f }, 176, 76).At(0, 30),
        Text(text_name, "", TextStyles.Ink(46), 170).At(0, -40));
}

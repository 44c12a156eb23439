using static Gleam.Game.SocialWidgets;
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>A team member's row: its look and its filling.</summary>
static class MemberRow
{
    /// <summary>For the player's own team, where the helps show and a row can be tapped.</summary>
    public static Node BuildTeamMate() =>
        Build(CONTENT_WIDTH, name_width: 380).With(Figure("helps_text", "Helps").FromRight(212)).With(new Button());

    public static Node BuildStranger() => Build(POPUP_ROW_WIDTH, name_width: 420);

    public static void Fill(Node row, TeamsPlayerData member, int index, bool is_local)
    {
        row.Require("bg2").SetActive(is_local);
        row.Require("crown").SetActive(member.is_leader);
        FillRank(row, index);
        (is_local ? PlayerLook.Own : member.look).ShowIn(row);
        row.SetText("level_text", $"{member.max_level_completed}");
    }

    static Node Build(float width, float name_width) => RowCard("player_item", width,
        Rank(),
        Portrait.Create("player_badge", 112).FromLeft(166).With(Icon("crown", "events/crown_3", 64).At(-44, 48).Rotated(28)),
        Names("player_text", 238, name_width),
        Figure("level_text", "Level").FromRight(82));
}

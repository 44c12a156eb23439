/*
 * Builds a standings row and fills it with one entry. LeagueList uses Build for its recycled
 * views, and Fill for those and for the pinned copy of the player's row. Because views are reused,
 * Fill sets each changing part on every call, switching off what does not apply. The teams league
 * shares the layout, but shows a team's name, badge and trophies in place of a player's.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>One row of the standings: its look and its filling.</summary>
static class LeagueRow
{
    public const float WIDTH = 812;
    /// <summary>
    /// LeagueList uses this both as the list's row height and to work out where the pinned row
    /// stops, so the built card must really have this height.
    /// </summary>
    public const float HEIGHT = 148;

    const int MEDAL_RANKS = 3;
    const float TEXT_X = -32;
    /// <summary>
    /// Centred at -32, the text column runs from -190 to 126, between the portrait's right edge at
    /// -202 and the prize icon's left edge at 141.
    /// </summary>
    const float TEXT_WIDTH = 316;

    public static Node Build() => Card("player_item", WIDTH, HEIGHT).With(new Button()).With(
        Plate("bg_addative", WIDTH - 16, HEIGHT - 22, Palette.Green.Light, 26).At(0, 4),
        Icon("number_bg", sprite: null, 84).At(-352, 4),
        Icon("trophy_icon", "common/trophy", 84).At(-352, 14),
        Text("number_text", "", TextStyles.Outlined(46), 84).At(-352, 2),
        Portrait.Create("player_badge", 104).At(-254, 4),
        Column("names", -6,
            Text("player_text", "", TextStyles.Ink(38).Left(), TEXT_WIDTH, 46),
            Text("team_text", "", TextStyles.Brown(32).Left(), TEXT_WIDTH, 42),
            MedalStrip.Create(TEXT_WIDTH)).At(TEXT_X, 5),
        Icon("prize_icon", sprite: null, 74).At(178, 20).With(Text("prize_text", "", TextStyles.Outlined(34), 116).At(0, -46)),
        Picture("score", "ui/bar_track", 134, 64).At(322, 4).With(
            Icon("score_icon", sprite: null, 66).At(Anchor.Left, 6, 2),
            Text("score_text", "", TextStyles.Plain(36, Color.White), 92).At(15, 1)));

    /// <summary>
    /// Rank counts from 1. The caller passes is_own from the row's index, and it decides both the
    /// highlight and the use of the local profile.
    /// </summary>
    public static void Fill(Node view, LeagueEvent league, LeaguePlayerData row, int rank, bool is_own)
    {
        bool is_team = league.id == LeagueEvent.T_TEAM_LEAGUE;

        // The server may not have heard of the latest change to the player's own profile.
        if (is_own && !is_team) row = WithOwnProfile(row);

        view.Require("bg_addative").SetActive(is_own);
        FillRank(view, league, rank);
        FillName(view, row, is_team);
        MedalStrip.Fill(view, row.medals_count, is_team);

        var prize = league.GetPrize(rank);
        // The count is a child of the icon, so hiding the icon for a rank without a prize hides
        // the count too.
        view.Require("prize_icon").SetActive(prize != null);
        view.Require<Image>("prize_icon").Sprite = prize?.prize_sprite;
        view.SetText("prize_text", Prize.GetPrizeCountTextString(prize));
        view.Require<Image>("score_icon").Sprite = league.GetScoreIcon();
        view.SetText("score_text", $"{row.count}");
    }

    /// <summary>
    /// Makes a copy, leaving the standings untouched. The score and the team still come from the
    /// server's row.
    /// </summary>
    static LeaguePlayerData WithOwnProfile(LeaguePlayerData row) => row with
    {
        name = PlayerData.GetPlayerName(),
        avatar_id = PlayerData.GetAvatarID(),
        medals_count = PlayerProfilePanel.MedalsStringToIntArray(PlayerData.GetMedalsString()),
    };

    static void FillRank(Node view, LeagueEvent league, int rank)
    {
        // Outside team events ranks 1 to 3 show a medal and no number. The first team of the teams
        // league gets the trophy with its "1" still written, and other ranks get only the number.
        bool has_medal = rank <= MEDAL_RANKS && !league.IsTeamEvent;
        bool has_trophy = rank == 1 && league.id == LeagueEvent.T_TEAM_LEAGUE;
        view.Require("number_bg").SetActive(has_medal);
        // The sprites count from 0 and the ranks from 1; the has_medal test keeps the index within
        // the first three.
        if (has_medal) view.Require<Image>("number_bg").Sprite = GlobalData.Get().ListMedalsSprites[rank - 1];
        view.Require("trophy_icon").SetActive(has_trophy);
        view.SetText("number_text", has_medal ? "" : $"{rank}");
    }

    static void FillName(Node view, LeaguePlayerData row, bool is_team)
    {
        // LeagueStandings leaves name empty for a team's row, so the teams league must take
        // team_name here and hide the second line.
        view.SetText("player_text", is_team ? row.team_name : row.name);
        view.SetText("team_text", row.team_name);
        view.Require("team_text").SetActive(!is_team && row.team_id > 0 && row.team_name.Length > 0);

        var badge = view.Require<Portrait>("player_badge");
        // In a team's row avatar_id holds the id of the team's badge, which has to be drawn as a
        // team portrait.
        if (is_team) badge.ShowTeam(row.avatar_id);
        else badge.ShowPlayer(row.avatar_id);
    }
}

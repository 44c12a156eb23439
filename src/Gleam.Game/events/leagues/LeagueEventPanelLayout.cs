/*
 * Builds the league panel's node tree: a stage on top, then a caption, the standings and the
 * reward wells, plus an info sheet. Other code finds the nodes by the names given here: LeagueTop
 * fills the stage, LeagueList drives the rows, so a rename must be made on both sides. FitList
 * resizes the list once it is known whether a caption and a reward take room from it. Plain
 * offsets place a node's centre relative to its parent, with y growing upwards.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the league panel: a stage, the standings, and for a finished day its reward.</summary>
static class LeagueEventPanelLayout
{
    const float WIDTH = LeagueRow.WIDTH;
    /// <summary>
    /// The list spans at most y 300 down to -560, which is 860 high. The caption and the reward
    /// take their room from inside this span.
    /// </summary>
    const float LIST_TOP = 300;
    const float LIST_BOTTOM = -560;
    const float CAPTION_HEIGHT = 52;
    const float REWARD_HEIGHT = 270;
    /// <summary>
    /// Sizes the bar and also spaces the gift markers along it, so the two stay aligned.
    /// </summary>
    const float GIFT_BAR_WIDTH = 680;

    public static Node Build() => Popup.Root("league_event_panel",
        Popup.HeadedFrame("events/header_league", Skin.Normal, "", 1600,
            Picture("stage", "events/league_stage", WIDTH, 283).At(0, 525)
                .With(Box("top_parent", StarBanner(), TeamGiftBar(), Podium())),
            EventWidgets.TimeLeft(340).At(10, 344),
            Text("top_3_text", "The top 3 players win a medal!", TextStyles.Brown(36), WIDTH).At(0, LIST_TOP - CAPTION_HEIGHT / 2),
            EmptyState("win_level_panel", "", "common/firefly_happy").At(0, -110),
            Box("rewards", PlayerReward(), TeamReward(), TeamGiftRewards()).At(0, LIST_BOTTOM + REWARD_HEIGHT / 2),
            List(),
            Button("ok_button", "OK", height: 130).At(0, -645),
            EventWidgets.InfoButton()),
        EventWidgets.InfoSheet(
            EventWidgets.Rule("common/star", "", "info_text"),
            EventWidgets.Rule("events/podium", "score as much as you can before the time runs out"),
            EventWidgets.Rule("common/coins", "come back when the event is over to claim your reward")))
        .With(new LeagueEventPanel());

    /// <summary>Gives the list the room that the caption above it and the reward below it leave.</summary>
    public static void FitList(Node list, bool has_caption, bool has_reward)
    {
        // With a caption and a reward, top is 248 and bottom is -560 + 282 = -278, so the list is
        // 526 high, centred at -15. With neither it is 860 high, centred at -130. The extra 12 is
        // the gap above the reward.
        float top = LIST_TOP - (has_caption ? CAPTION_HEIGHT : 0);
        float bottom = LIST_BOTTOM + (has_reward ? REWARD_HEIGHT + 12 : 0);
        list.Sized(WIDTH, top - bottom).At(0, (top + bottom) / 2);
        // The scroll view needs the same size as its parent, because LeagueList takes the edges
        // for the pinned row from the scroll view's height.
        list.Require("scroll_view").Sized(WIDTH, top - bottom);
    }

    /// <summary>
    /// The pinned copy comes from the same LeagueRow.Build as the scrolling rows, so LeagueRow.Fill
    /// can fill both. It starts hidden, and LeagueList decides when it shows.
    /// </summary>
    static Node List()
    {
        var root = Box("list_panel",
            ScrollView.Create("scroll_view", WIDTH, LIST_TOP - LIST_BOTTOM),
            LeagueRow.Build().Named("own_row")
                .With(Picture("outline", "events/pinned_row", WIDTH + 16, LeagueRow.HEIGHT + 14)).Hidden(),
            ActionPopup.Create());
        // The LeagueList constructor looks up the scroll view, own_row and the popup under root,
        // so those children must be built first.
        return root.With(new LeagueList(root));
    }

    static Node StarBanner() => Box("star_league_parent",
        Shine("light", 270),
        Icon("far_left", "common/star", 90).At(-290, -50).Rotated(30),
        Icon("far_right", "common/star", 90).At(290, -50).Rotated(-30),
        Icon("left", "common/star", 150).At(-165, -28).Rotated(16),
        Icon("right", "common/star", 150).At(165, -28).Rotated(-16),
        Icon("middle", "common/star", 220).At(0, -4).With(Animator.Playing(Motions.Bob)),
        Sparkles("sparkles", 600, 180));

    static Node Podium() =>
        Box("podium_parent", Shine("light", 240).At(0, 20), Place(1, -254, 84), Place(2, 254, 68), Place(0, 0, 104));

    /// <summary>
    /// Place counts from 0 for the winner and is part of the names that LeagueTop looks up, while
    /// the step pictures count from 1. The step is centred at half its height, so steps of 104, 84
    /// and 68 stand on one baseline, and each portrait overlaps the top of its step by 4.
    /// </summary>
    static Node Place(int place, float x, float height) => Box("place",
        Portrait.Create($"badge_{place}", place == 0 ? 132 : 116).At(0, height + (place == 0 ? 62 : 54)),
        Picture("step", $"events/podium_step_{place + 1}", 250, height).At(0, height / 2),
        Icon("medal", GlobalData.Get().ListMedalsSprites[place], 64).At(72, height + 26),
        Text($"name_{place}", "", TextStyles.Outlined(32), 226).At(0, height / 2 - 9)).At(x, -136);

    static Node TeamGiftBar() => Box("team_chest_parent",
        Pill("team_back", Palette.Night, 520, 76).At(0, 100),
        Portrait.Create("team_badge", 96).At(-250, 100),
        Text("team_text", "", TextStyles.Outlined(42), 420).At(22, 102),
        ProgressBar("bar", GIFT_BAR_WIDTH, 52, text_name: "score_text").At(-24, -100).With(TeamGifts.all.Select(TeamGiftMarker)));

    /// <summary>
    /// Puts a gift where the bar's fill reaches its threshold: 150 of 1000 gives 680 * (0.15 - 0.5)
    /// = -238, 400 gives -68 and 1000 gives 340, the bar's right end. Without the float cast the
    /// integer division would yield 0 for the first two.
    /// </summary>
    static Node TeamGiftMarker(TeamGifts.Gift gift) => GiftLooks.Picture($"gift{gift.Number}", gift.Look, 100 + 12 * gift.Number).With(
        EventWidgets.Tick("v_icon", 56).At(34, -26),
        Text("count_text", $"{gift.Threshold}", TextStyles.Outlined(34), 110).At(0, -34))
        .At(GIFT_BAR_WIDTH * ((float)gift.Threshold / TeamGifts.Goal - 0.5f), 72 + 6 * gift.Number);

    /// <summary>
    /// Both wells built here reuse names such as rank_text, reward_text and light, so a lookup has
    /// to start from the particular well and not from the panel.
    /// </summary>
    static Node RewardWell(string name, string rank_caption, params IEnumerable<Node> reward) =>
        Inset(name, WIDTH, REWARD_HEIGHT).With(
        Text("rank_caption", rank_caption, TextStyles.Brown(38), 240).At(-270, 70),
        Text("rank_text", "", TextStyles.Outlined(92, Palette.Orange), 230).At(-270, -22),
        Box("reward", reward),
        Caption("no_reward_text", "No reward this time. Better luck in the next event!", 480, 200, 42).At(130, 0));

    static Node PlayerReward() => RewardWell("podium_reward_parent", "Your rank",
        Shine("light", 260).At(40, -20),
        Text("description_text", "Your reward", TextStyles.Brown(38), 300).At(150, 90),
        Icon("reward_image", "common/coin", 150).At(40, -22),
        Text("reward_text", "", TextStyles.Outlined(92).Left(), 240).At(254, -22));

    static Node TeamReward() => RewardWell("team_league_reward_parent", "Team rank",
        Text("total_caption", "Team prize", TextStyles.Brown(38), 240).At(-10, 90),
        Icon("total_reward_image", "common/coins", 140).At(-10, -6),
        Text("total_reward_text", "", TextStyles.Outlined(52), 220).At(-10, -84),
        Shine("light", 230).At(260, -10),
        Text("description_text", "Your share", TextStyles.Brown(38), 240).At(260, 90),
        Icon("reward_image", "common/coin", 124).At(260, -6),
        Text("reward_text", "", TextStyles.Outlined(52), 220).At(260, -84));

    /// <summary>
    /// Gifts 1, 2 and 3 stand at x -260, 0 and 260. The button, the cross and the tick share one
    /// spot, so they overlap if more than one is shown.
    /// </summary>
    static Node TeamGiftRewards() => Inset("chests_reward_parent", WIDTH, REWARD_HEIGHT).With(TeamGifts.all.Select(gift =>
        Box($"gift{gift.Number}",
            GiftLooks.Picture("picture", gift.Look, 170).At(0, 50),
            Button("claim_button", "Claim", Palette.Green, 220, 92).At(0, -80),
            Icon("x_icon", "events/cross_out", 84).At(0, -78),
            EventWidgets.Tick("v_icon", 84).At(0, -78)).At((gift.Number - 2) * 260, 0)));
}

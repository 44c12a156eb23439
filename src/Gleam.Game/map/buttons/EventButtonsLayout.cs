/*
 * Builds the buttons for the map's left and right columns from a few shared pieces. Medallion
 * makes the pressable base with its plate and dot, small helpers add the picture, bar, caption or
 * badge, and Attach puts the behaviour on the finished node. The behaviours find these pieces by
 * node name, so names such as icon, bar and button_text must match what they look up.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The event buttons: a picture on a medallion, over a label with the time left. All start hidden.</summary>
public static class EventButtonsLayout
{
    const float WIDTH = 164;
    const float HEIGHT = 156;
    /// <summary>
    /// Raised to make room for the label, whose 48 units centred at -54 end flush with the button's
    /// lower edge at -78.
    /// </summary>
    const float MEDALLION_Y = 12;
    const float ICON_SIZE = 104;

    /// <summary>
    /// Each call builds new nodes and behaviours, listed in the order in which the array hands them
    /// on.
    /// </summary>
    public static Node[] Left() =>
    [
        StarChest(),
        Attach(Medallion("special_shop_button", Palette.Purple, Picture("events/shop_stall"), Caption()),
            node => new SpecialShopButton(node)),
        League("star_league_button", LeagueEvent.T_STAR_LEAGUE, Palette.Blue, "common/star"),
        Attach(Medallion("vip_event_button", Palette.Night, Picture("events/vip_badge"), Bar(), Caption()),
            node => new VipEventButton(node)),
        League("booster_1_event_button", LeagueEvent.T_BOOSTER_1_LEAGUE, Palette.Teal, "common/rocket"),
        League("booster_2_event_button", LeagueEvent.T_BOOSTER_2_LEAGUE, Palette.Green, "common/cross"),
        League("collect_item_event_button", LeagueEvent.T_ITEM_LEAGUE, Palette.Blue, "events/pearl"),
        League("team_chest_event_button", LeagueEvent.T_TEAM_CHEST, Palette.Orange, "events/team_chest"),
        League("team_league_event_button", LeagueEvent.T_TEAM_LEAGUE, Palette.Red, "events/podium"),
    ];

    /// <summary>
    /// The reward video and daily gift buttons are bare nodes here, with no EventButton attached.
    /// </summary>
    public static Node[] Right() =>
    [
        Attach(Medallion("win_streak_button", Palette.Blue, Picture("events/crown_1"), Caption("Streak")),
            node => new WinStreakButton(node)),
        Medallion("reward_video_button", Palette.Purple, Picture("common/video"), Caption("Free")),
        Medallion("daily_gift_button", Palette.Green, Picture("events/calendar"), Caption("Gift")),
        Attach(Medallion("treasure_hunt_button", Palette.Teal, Picture("events/treasure_chest"), Caption()),
            node => new TreasureHuntButton(node)),
        Attach(Medallion("daily_event_button", Palette.Frame, Picture("common/star"), Bar(), Caption(), Doubled()),
            node => new DailyEventButton(node)),
        Attach(Medallion("iap_promotion_button", Palette.Green, Picture("events/coupon"), Caption()),
            node => new IAPPromotionButton(node)),
        Attach(Medallion("key_event_button", Palette.Purple, Picture("events/key"), Caption("Keys")),
            node => new KeyEventButton(node)),
        Attach(Medallion("wheel_button", Palette.Red, Wheel(), Caption("Spin")), node => new WheelButton(node)),
        Attach(Medallion("lives_offer_event_button", Palette.Pink, Picture("common/heart_unlimited"), Caption()),
            node => new LivesOfferEventButton(node)),
        Attach(Medallion("piggy_event_button", Palette.Teal, Picture("events/piggy_1"), Caption()),
            node => new PiggyEventButton(node)),
    ];

    /// <summary>
    /// The behaviour is made from a node that already has its children, because EventButton and its
    /// subclasses look them up while being constructed.
    /// </summary>
    static Node Attach(Node node, Func<Node, EventButton> behaviour) => node.With(behaviour(node));

    /// <summary>
    /// The content goes between the plate and the dot in the child order, and the whole button is
    /// hidden until its event shows it.
    /// </summary>
    static Node Medallion(string name, Hue hue, params IEnumerable<Node> content) => Pressable(name, WIDTH, HEIGHT,
    [
        Icon("plate", Art.Get("map/event_plate", hue), 146).At(0, MEDALLION_Y),
        .. content,
        LevelMapHudLayout.Dot().At(52, 56),
    ]).Hidden();

    /// <summary>
    /// Always named icon, whatever the art, so that a behaviour can swap the sprite;
    /// DailyEventButton does so for each day's goal.
    /// </summary>
    static Node Picture(string art) => Icon("icon", art, ICON_SIZE).At(0, MEDALLION_Y + 6);

    /// <summary>
    /// Widgets must be named here, because this class's own Picture hides the imported one. The
    /// text is left empty for buttons that write a time left into button_text.
    /// </summary>
    static Node Caption(string text = "") => Widgets.Picture("label", "map/event_label", WIDTH + 8, 48).At(0, -54)
        .With(Text("button_text", text, TextStyles.Plain(32, Color.White) with { SmallestScale = 0.7f }, WIDTH - 12).At(0, 1));

    static Node Bar() => ProgressBar("bar", 128, 28).At(0, -22);

    /// <summary>
    /// The node and DoubleBadge share one Animator, so the badge plays the clip on this very node.
    /// It must start hidden, because DoubleBadge.Show does nothing while the node is active.
    /// </summary>
    static Node Doubled()
    {
        var anim = new Animator(MapClips.DOUBLED);
        return Badge("x2", "x2", Palette.Orange, 84, 60).At(48, 48).With(anim).With(new DoubleBadge(anim)).Hidden();
    }

    /// <summary>
    /// The pointer is a node beside the wheel, not inside it, so turning the wheel leaves the
    /// pointer still.
    /// </summary>
    static Node Wheel() => Box("wheel",
        Icon("spin", "events/wheel_icon", 118),
        Icon("pointer", "events/wheel_pointer", 42).At(0, 52)).At(0, MEDALLION_Y);

    /// <summary>
    /// All leagues share this shape and behaviour; the id tells PlayersLeagueButton which event it
    /// serves. The spinner starts hidden and the rank empty, as neither has anything to show yet.
    /// </summary>
    static Node League(string name, int id, Hue hue, string art) => Attach(
        Medallion(name, hue,
            Picture(art),
            Spinner("sync", 96).At(0, MEDALLION_Y).Hidden(),
            Caption(),
            Badge("rank", "", Palette.Frame, 80, 50, "rank_text").At(-46, 56),
            Doubled()),
        node => new PlayersLeagueButton(node, id));

    static Node StarChest()
    {
        const float chest_width = 108;
        var chest = new Node("icon").Sized(chest_width, chest_width).At(0, MEDALLION_Y + 10)
            .With(MapGiftLayout.OnCanvas(StarChestButton.GIFT_LOOK, chest_width));
        // The bar carries button_text itself and sits where other buttons have their caption, so
        // none is added.
        var bar = ProgressBar("bar", WIDTH + 4, 50, text_name: "button_text").At(0, -54)
            .With(Icon("star", "common/star", 56).At(-58, 3));
        // Centred at 22 and 104 wide, the text begins at -30, just where the 56-wide star at -58
        // ends.
        bar.Require("button_text").At(22, 0).Width = 104;
        return Attach(Medallion("star_chest_button", Palette.Blue, chest, bar), node => new StarChestButton(node));
    }
}

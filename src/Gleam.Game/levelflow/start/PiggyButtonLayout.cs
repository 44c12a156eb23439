/*
 * Builds the piggy bank button and the two clips its animator can play. Add drops a coin in; Full
 * bounces it off. FeedPiggy picks the clip, and the clips move the piggy_coin and piggy nodes by
 * name, so those names must match the ones in Build.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The piggy bank on the win panel, and how it takes a coin or turns one away.</summary>
static class PiggyButtonLayout
{
    /// <summary>
    /// The coin lands at 0.45, so its hiding, the sound and the start of the swell share that time.
    /// </summary>
    public static readonly Clip Add = new Clip("piggy_coin_add", 0.9f)
        .Active("piggy_coin", 0, 0.45f)
        .Move("piggy_coin", Curve.Constant(0), [(0, 220), (0.45f, 50, Ease.In)])
        .Scale("piggy", [(0.45f, 1), (0.6f, 1.2f), (0.8f, 0.95f), (1, 1)])
        .Event(0.45f, nameof(PiggyAnimListener.PlayCoinSound));

    public static readonly Clip Full = new Clip("piggy_coin_full", 1.1f)
        .Active("piggy_coin", 0, 0.9f)
        .Move("piggy_coin", [(0.4f, 0), (0.9f, -130, Ease.Linear)],
            [(0, 220), (0.4f, 80, Ease.In), (0.6f, 150, Ease.Out), (0.9f, -40, Ease.In)])
        .Rotation("piggy", [(0.4f, 0), (0.5f, 10), (0.62f, -10), (0.74f, 6), (0.9f, 0)])
        .Event(0.4f, nameof(PiggyAnimListener.PlayCoinSoundFull));

    /// <summary>
    /// The grey back shows where the front, filled from the bottom by RefreshPiggy, has yet to
    /// reach.
    /// </summary>
    public static Node Build() => Pressable("piggy_parent", 168, 160,
            Icon("piggy_coin", "common/coin", 60).Hidden(),
            Box("piggy",
                Icon("piggy_back", "events/piggy_1", 160).Tinted(Palette.Grey.Main),
                new Node("piggy_front").Sized(160, 160).With(new Image(Art.Get("events/piggy_1")) { FillMode = FillMode.FromBottom })),
            Badge("piggy_count", "", Palette.Orange, 130, 56, "piggy_coin_text").At(0, -70))
        .With(new Animator(Add, Full))
        .With(new PiggyAnimListener());
}

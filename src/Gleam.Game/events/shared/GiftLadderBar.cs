using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The bar of a side game with the three gifts of the <see cref="GiftLadder"/> on it.</summary>
sealed class GiftLadderBar : Component
{
    const float WIDTH = 660;
    const float GIFT_SIZE = 108;
    const float STEP_SECONDS = 0.5f;

    static readonly int[] gift_looks = [13, 10, 11];

    int shown_steps;
    float anim_time = STEP_SECONDS;

    /// <param name="step_name">The name of the picture at the bar's start, to which each step flies.</param>
    public static Node Create(string step_name, string step_art) => ProgressBar("gift_bar", WIDTH, 50).With(new GiftLadderBar())
        .With(Icon(step_name, step_art, 112).At(-WIDTH / 2 - 26, 6))
        .With(Enumerable.Range(1, GiftLadder.GIFTS).Select(gift =>
            EventWidgets.BarGift(gift, gift_looks[gift - 1], $"{GiftLadder.Threshold(gift)}", GIFT_SIZE, 72)
                .At((WIDTH - 28) * (GiftLadder.BarStop(gift) - 0.5f), 0)));

    public void Show(int steps)
    {
        if (steps != shown_steps) (shown_steps, anim_time) = (steps, 0);
        for (int gift = 1; gift <= GiftLadder.GIFTS; gift++)
            Node.Require($"gift{gift}").Require("circle").SetActive(steps >= GiftLadder.Threshold(gift));
    }

    /// <summary>Puts the shared gift in the place of one on the bar.</summary>
    public void LiftGift(int gift) => GiftAnimObj.Get().ShowOver(gift_looks[gift - 1], Node.Require($"gift{gift}"));

    /// <summary>The last step grows with a bump.</summary>
    public override void LateStep()
    {
        anim_time += Time.Delta;
        float b = Mathf.Clamp01(anim_time / STEP_SECONDS);
        float from = GiftLadder.Fill(shown_steps - 1), to = GiftLadder.Fill(shown_steps);
        Node.Get<ProgressBar>().Value = from + (to - from) * (b + MathF.Sin(MathF.PI * b) / 2);
    }
}

/*
 * Builds a looping hint in which a hand hovers, dips to its node's origin and lifts again. One
 * clip moves the hand, swaps its two pictures and spreads the ring, with key times as fractions of
 * the clip's length.
 */
namespace Gleam.Game;

/// <summary>The look of the pointing hand: "a" hovers, "b" presses, and a ring spreads from the fingertip.</summary>
static class FingerLayout
{
    public const string CLIP = "finger_tap";

    const float HAND_SCALE = 0.85f;

    public static Node Build(int sorting_order, float length, float tap_at)
    {
        // The dip ends 0.03 of the clip before tap_at: with length 2 and tap_at 1, "b" shows from
        // 0.47 to 0.63. The keys stay in ascending order while tap_at / length lies between 0.28
        // and 0.87.
        float down = tap_at / length - 0.03f;
        float up = down + 0.16f;
        var clip = new Clip(CLIP, length, loops: true)
            .Move("hand", [(0, 0.2f), (0.25f, 0.26f), (down, 0, Ease.In), (up, 0), (1, 0.2f)],
                [(0, -0.22f), (0.25f, -0.28f), (down, 0, Ease.In), (up, 0), (1, -0.22f)])
            .Track("a", (node, t) => node.SetActive(t < down || t >= up))
            .Active("b", down, up)
            .Scale("ring", [(down, 0.1f), (0.9f, 0.9f, Ease.Out)])
            .Alpha("ring", [(down + 0.04f, 0), (down + 0.06f, 1), (0.9f, 0)]);

        var hand = Art.Get("common/hand");
        return new Node("finger").With(
                new Node("ring").With(new SpriteRenderer(Art.Get("common/ring"), sorting_order)),
                new Node("hand").Scaled(HAND_SCALE).With(
                    new Node("a").With(new SpriteRenderer(hand, sorting_order + 1)),
                    new Node("b").Scaled(0.92f, 0.86f).Rotated(5).With(new SpriteRenderer(hand, sorting_order + 1)).Hidden()))
            .With(Animator.Playing(clip)).With(new FingerAnim());
    }
}

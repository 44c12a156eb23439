/*
 * Keeps one hidden burst on a node that survives scene loads, and moves it to the pointer at a
 * press.
 */
namespace Gleam.Game;

/// <summary>A small burst wherever the player presses, on every screen.</summary>
public sealed class FingerPressEffect(Node effect) : Component
{
    public static Node Create()
    {
        var effect = EffectLayouts.PressBurst().Hidden();
        return new Node("finger_press_effect") { SurvivesSceneLoad = true }.With(effect).With(new FingerPressEffect(effect));
    }

    public override void Step()
    {
        if (!Input.Pressed) return;
        // Switching off first restarts a burst that is still on from the last press.
        effect.SetActive(false);
        effect.Position = Input.WorldPosition;
        effect.SetActive(true);
    }
}

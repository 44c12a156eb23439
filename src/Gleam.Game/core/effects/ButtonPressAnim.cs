namespace Gleam.Game;

/// <summary>A button that squashes briefly when it is clicked, so that even a click too fast to hold it down is answered.</summary>
public sealed class ButtonPressAnim : Button
{
    public float duration = 0.1f;

    /// <summary>The change of size at the middle of the squash.</summary>
    public float amount = -0.1f;

    float time;

    /// <summary>The factor of the button's size now, for its <see cref="ButtonLook"/> to show.</summary>
    public float Squash => time > 0 ? 1 + amount * MathF.Sin(MathF.PI * time / duration) : 1;

    public void AnimateOnClick() => time = duration;

    public override void Step() => time = MathF.Max(0, time - Time.Delta);

    protected override void OnEnable() => time = 0;

    protected override void OnClick()
    {
        AnimateOnClick();
        base.OnClick();
    }
}

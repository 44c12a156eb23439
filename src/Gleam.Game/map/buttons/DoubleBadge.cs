namespace Gleam.Game;

/// <summary>The "x2" on a button while a doubled amount flies into it.</summary>
public sealed class DoubleBadge(Animator anim) : Component
{
    public void Show()
    {
        if (!Node.ActiveSelf) anim.PlayIn();
    }

    public void Close() => anim.PlayOut();

    protected override void OnCreate() => SceneChanger.Get().before_scene_change += () => Node.SetActive(false);
}

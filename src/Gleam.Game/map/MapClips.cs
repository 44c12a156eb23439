namespace Gleam.Game;

/// <summary>The clips with which the map's pieces come, and go when they are played backward.</summary>
public static class MapClips
{
    public static readonly Clip AVATAR_SHOW = new Clip("avatar_show_anim", 0.4f).Scale("", Curve.Between(0, 1, Ease.OutBack));

    public static readonly Clip BUBBLE_POP = new Clip("avatar_info_pop_anim", 0.25f).Scale("", Curve.Between(0, 1, Ease.OutBack));

    public static readonly Clip DOUBLED = new Clip("x2_anim", 0.35f)
        .Scale("", Curve.Between(0, 1, Ease.OutBack))
        .Rotation("", Curve.Between(50, -10, Ease.Out));

    extension(Animator animator)
    {
        /// <summary>Shows the node and plays its clip from the start.</summary>
        public void PlayIn()
        {
            animator.Node.SetActive(true);
            animator.Speed = 1;
            animator.Play(animator.Clips[0].Name);
        }

        /// <summary>Runs the clip back from wherever it is.</summary>
        public void PlayOut()
        {
            animator.Speed = -1;
            animator.Play(animator.Clips[0].Name, animator.NormalizedTime);
        }
    }
}

/*
 * Shows the streak's crown on a map button and runs two flights from it: the crown to the avatar,
 * and boosters to the play button. Both return a duration that the caller can wait for, or a token
 * 0.01 when the button is hidden or the streak is zero. Refresh picks the crown's sprite and
 * removes the crown left by the last flight.
 */
namespace Gleam.Game;

/// <summary>
/// The win streak's crown. After a level it flies onto the avatar; before one, the streak's boosters fly to the play button.
/// </summary>
public sealed class WinStreakButton(Node node) : EventButton(node)
{
    /// <summary>The button comes this many levels before the streak is unlocked.</summary>
    const int PREVIEW_LEVELS = 2;

    const float FLY_DURATION = 1;
    const float BOOSTER_STAGGER = 0.25f;
    const float NO_FLIGHT = 0.01f;

    static readonly string[] BOOSTER_PICTURES = ["common/rocket", "common/cross", "common/bomb"];

    readonly Image icon = node.Require<Image>("icon");
    /// <summary>
    /// The crown flying to, or seated on, the avatar; kept so that Refresh can destroy it.
    /// </summary>
    Node? crown_obj;

    static int Streak => WinStreakEvent.Get().GetCurrentCount();

    static Vector2 BendPoint => Camera.Position + new Vector2(0, 5);

    static Node AvatarCrownPos => LevelMap.Current.level_map_player_avatar.Node.Require("crown_pos");

    bool HasSomethingToFly => Node.ActiveSelf && Streak > 0;

    Vector2 StartScale => new(icon.Node.WorldRect.Width);

    public override void Refresh()
    {
        // With an unlock level of 10, the button appears once level 8 is completed.
        Node.SetActive(PlayerData.GetMaxLevelCompleted() >= WinStreakEvent.Get().GetUnlockLevelCompleted() - PREVIEW_LEVELS);
        // Streaks 0 and 1 share the first sprite; streak 3 takes index 2.
        icon.Sprite = GlobalData.Get().crown_sprites[Math.Max(Streak - 1, 0)];
        crown_obj?.Destroy();
        crown_obj = null;
    }

    /// <summary>Returns the time that the flight takes.</summary>
    public float AnimateCrown()
    {
        if (!HasSomethingToFly) return NO_FLIGHT;

        var seat = AvatarCrownPos;
        var crown = crown_obj = FlyingIcon.Build("crown_obj", icon.Sprite!);
        MapEffects.Flash(icon.Node.Position);
        Audio.Play("projectile_fly");
        FlyingIcon.Carry(crown).Init(icon.Node, StartScale, seat, seat.WorldScale, BendPoint, new Vector2(0.2f), Land,
            FLY_DURATION, 0, seat.Rotation, delay: 0, scale_time_map_skip: true);
        return FLY_DURATION;

        void Land()
        {
            Audio.Play("projectile_end");
            MapEffects.Flash(seat.Position);
            // Once a child of the seat, the crown moves with the avatar; its local pose is then
            // reset to sit exactly on it.
            crown.SetParent(seat);
            crown.At(0, 0).Scaled(1).Rotated(0);
            crown.GetInChildren<ParticleSystem>().Stop();
            crown.GetInChildren<SpriteRenderer>().SortingOrder = AvatarLayout.PLAYER_ORDER + 1;
        }
    }

    /// <summary>Flies one booster for each step of the streak, and runs the action when the last has landed.</summary>
    public float AnimateBoosters(Action? on_finish)
    {
        if (!HasSomethingToFly)
        {
            on_finish?.Invoke();
            return NO_FLIGHT;
        }

        int count = Math.Min(Streak, BOOSTER_PICTURES.Length);
        MapEffects.Flash(icon.Node.Position);
        // Only the last booster carries on_finish, so it runs once: a streak of 2 gives it to
        // index 1.
        for (int i = 0; i < count; i++) FlyBooster(i, i == count - 1 ? on_finish : null);
        // Counts all three pictures whatever the streak, 1 + 0.25 * 3 = 1.75 s, which outlasts the
        // third booster's 0.5 s delay and 1 s flight.
        return FLY_DURATION + BOOSTER_STAGGER * BOOSTER_PICTURES.Length;
    }

    protected override void Open() => PanelBase.AddAndPop(WinStreakPanel.instance);

    void FlyBooster(int index, Action? on_landed)
    {
        var target = LevelMapHud.Current.bottom_play_level_button;
        var booster = FlyingIcon.Take(Art.Get(BOOSTER_PICTURES[index]));
        FlyingIcon.Carry(booster).Init(icon.Node, StartScale, target, StartScale / 2, BendPoint, new Vector2(0.5f), Land,
            FLY_DURATION, 0, AvatarCrownPos.Rotation, BOOSTER_STAGGER * index, scale_time_map_skip: false);

        void Land()
        {
            MapEffects.Flash(target.Position);
            // Hiding the booster returns it to the pool.
            booster.SetActive(false);
            Audio.Play("projectile_end");
            on_landed?.Invoke();
        }
    }
}

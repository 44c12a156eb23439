namespace Gleam.Game;

/// <summary>What the two bars of the board screen share: a hard-level look, and the moments at which their buttons are deaf.</summary>
public abstract class GameBar(params MasterList[] hard_levels_sprite_swaps) : Component
{
    protected static QX_Game Game => QX_Game.instance;

    protected static bool TakesClicks => !Game.game_over && !SceneChanger.Get().is_running;

    protected static bool IsHardLevel => HardLook.IsHard(LevelMapGameBase.level_number);

    /// <summary>How far from the middle of the screen the bar's middle lies when the bar touches the screen's edge.</summary>
    protected float RestDistance => (Node.Parent!.Height - Node.Height) / 2;

    /// <summary>In world units.</summary>
    public float GetHeight() => Node.Height * Node.WorldScale.Y;

    /// <summary>Whether the bar stands at this point of the screen, in front of the board.</summary>
    public bool Covers(Vector2 screen) => Node.ActiveInHierarchy && HitTest.VisibleRect(Node).Contains(screen);

    public void SetHardLevel(bool is_hard) => MasterList.Apply(Node, hard_levels_sprite_swaps, is_hard);
}

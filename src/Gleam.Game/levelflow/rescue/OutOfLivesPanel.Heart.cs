namespace Gleam.Game;

// The heart that carries new lives to their counter.
public sealed partial class OutOfLivesPanel
{
    bool is_heart_flying;

    /// <summary>The map's counter; the board has none, so there the panel's own heart stands in.</summary>
    Node HeartTarget => SceneChanger.Get().current_scene_name != SceneNames.GAME && LevelMapHud.instance is { } hud
        ? hud.lives_image.Node
        : Node.Require("HeartImage");

    void FlyHeart(Node source, Action give)
    {
        clicked = is_heart_flying = true;
        float size = MathF.Min(source.WorldRect.Width, source.WorldRect.Height);
        PrizeFlight.FlyIcon(GlobalData.Get().lives_sprite, source.Position, size, HeartTarget, PrizeFlight.BEND, () =>
        {
            is_heart_flying = false;
            give();
            if (current[canvas_id] == this) OnClickExitButton();
            Audio.Play("lives_add");
        });
    }
}

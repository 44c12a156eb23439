namespace Gleam.Game;

/// <summary>The one shower of confetti over wins, purchases and rewards. A scene change ends it.</summary>
public sealed class ConfettiRain : Component
{
    public const string RESOURCE = "templates/effects/confetti_rain";

    const float SCALE = 5;
    const float HEIGHT_OVER_CAMERA = 2.5f;

    /// <summary>Seconds that the last pieces get to fall.</summary>
    const float SWITCH_OFF_TIME = 2;

    float hide_time;

    ParticleSystem Particles => Node.GetInChildren<ParticleSystem>();

    public static ConfettiRain Get() => Singleton<ConfettiRain>.Instance ??= Create();

    /// <summary>Does nothing while the shower is on, or its last pieces are still falling.</summary>
    public void Show()
    {
        if (Node.ActiveSelf) return;
        hide_time = 0;
        Node.SetActive(true);
    }

    public void Hide()
    {
        hide_time = SWITCH_OFF_TIME;
        Particles.Stop();
    }

    public override void Step()
    {
        if (hide_time <= 0) return;
        hide_time -= Time.Delta;
        if (hide_time <= 0) Node.SetActive(false);
    }

    public override void LateStep() => Node.Position = new Vector2(0, Camera.Position.Y + HEIGHT_OVER_CAMERA);

    static ConfettiRain Create()
    {
        var node = Stage.Add(Resources.Build(RESOURCE).Scaled(SCALE).Hidden());
        node.SurvivesSceneLoad = true;

        var confetti = node.Get<ConfettiRain>();
        SceneChanger.Get().before_scene_change += confetti.Hide;
        return confetti;
    }
}

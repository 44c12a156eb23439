namespace Gleam.Game;

/// <summary>Covers the screen, switches between splash, map and board behind the cover, and uncovers it again.</summary>
public sealed class SceneChanger : Component
{
    public const string RESOURCE = "scene_changer";

    const float SWITCH_DELAY = 0.1f;
    const float HOLD_TIME = 1;
    const float COVER_SOUND_AT = 0.3f;
    const float UNCOVER_SOUND_AT = 0.99f;

    public string current_scene_name = "";
    public bool is_running;

    SceneCover cover = null!;
    Action? on_finish_show;
    int show_count;
    bool is_showing;
    bool whoosh_due;
    float time;

    /// <summary>The cover is complete and the switch is next.</summary>
    public event Action? before_scene_change;

    /// <summary>The cover has gone. Carries the name of what is shown now.</summary>
    public event Action<string>? after_scene_change;

    public static SceneChanger Get() => Singleton<SceneChanger>.Instance ??= Create();

    /// <summary>
    /// Starts a change, or starts a running one over. <paramref name="on_scene_changed_action"/> runs behind the cover just before
    /// the switch; <paramref name="override_on_finish_show"/> takes the place of both.
    /// </summary>
    public void ChangeScene(string scene, Action? on_scene_changed_action = null, Action? override_on_finish_show = null)
    {
        on_finish_show = override_on_finish_show ?? (() => Switch(scene, on_scene_changed_action));
        cover.ChooseLook(show_count++);
        time = 0;
        is_showing = is_running = whoosh_due = true;
        Node.SetActive(true);
    }

    public void SyncPos() => Node.Position = Camera.Position;

    public override void LateStep()
    {
        time += Time.Delta;
        if (is_showing) Cover();
        else Uncover();

        // Last, because the switch may have moved the camera.
        SyncPos();
    }

    static SceneChanger Create()
    {
        var node = Resources.Instantiate(RESOURCE);
        node.SurvivesSceneLoad = true;
        node.SetActive(false);

        var changer = node.Get<SceneChanger>();
        changer.cover = node.Get<SceneCover>();
        changer.current_scene_name = Stage.SceneName;
        return changer;
    }

    void Cover()
    {
        float covered = time / cover.Duration;
        cover.Pose(covered);
        if (covered > COVER_SOUND_AT) Whoosh("loading_in");
        if (time <= cover.Duration + SWITCH_DELAY) return;

        time = -HOLD_TIME;
        is_showing = false;
        whoosh_due = true;
        before_scene_change?.Invoke();
        OneShot.Fire(ref on_finish_show);
    }

    void Uncover()
    {
        float covered = 1 - time / cover.Duration;
        cover.Pose(covered);
        if (covered < UNCOVER_SOUND_AT) Whoosh("loading_out");
        if (time <= cover.Duration) return;

        // Idle before the event, so that a listener can start the next change.
        is_running = false;
        Node.SetActive(false);
        after_scene_change?.Invoke(current_scene_name);
    }

    void Whoosh(string sound)
    {
        if (whoosh_due) Audio.Play(sound);
        whoosh_due = false;
    }

    void Switch(string scene, Action? on_scene_changed_action)
    {
        on_scene_changed_action?.Invoke();

        bool leaves_splash = current_scene_name == SceneNames.START_UP;
        current_scene_name = scene;
        if (leaves_splash) Stage.LoadScene(SceneNames.LEVEL_MAP);
        else if (scene == SceneNames.LEVEL_MAP) SceneRoots.ShowMap();
        else SceneRoots.ShowGame();
    }
}

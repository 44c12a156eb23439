namespace Gleam.Game;

/// <summary>The layer over the board that acts out a small scene, again and again, until the player taps it away.</summary>
public sealed class QX_TutorialManager : Component
{
    const float LOCK_OUT = 1;
    const float LONG_LOCK_OUT = 2;

    float tut_enable_time;

    /// <summary>The scene that is being acted out.</summary>
    public QX_TutorialRoutine? Current { get; private set; }

    public FingerAnim Finger => field ??= Node.GetInChildren<FingerAnim>();

    Node Prompt => field ??= Node.Require("prompt");

    static float LockOut => LevelMapGameBase.level_number is 1 or 6 ? LONG_LOCK_OUT : LOCK_OUT;

    public static Node Create() => TutorialLayout.Build().With(new QX_TutorialManager()).Hidden();

    /// <summary>Scenes are seldom seen twice, so only the last one is kept. An unknown id shows an empty stage.</summary>
    public void ShowTutorial(int id)
    {
        Node.SetActive(true);
        Finger.Node.SetActive(false);

        var scene = TutorialScenes.Find(id);
        Node.SetText("tutorial_title", scene?.title ?? "");
        Node.SetText("tutorial_text", scene?.text ?? "");
        if (Current?.tutorial_id == id)
        {
            Current.Node.SetActive(false);
        }
        else
        {
            Current?.Node.DestroyNow();
            Current = scene is null ? null : Node.Create($"tutorial_{id}", Node).Add(new QX_TutorialRoutine(this, scene));
        }
        Current?.Play();
    }

    public override void Step()
    {
        if (Time.Elapsed - tut_enable_time <= LockOut) return;

        Prompt.SetActive(true);
        if (!Input.Pressed && !Input.BackPressed) return;

        Audio.Play("swish");
        Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        tut_enable_time = Time.Elapsed;
        Prompt.SetActive(false);
    }
}

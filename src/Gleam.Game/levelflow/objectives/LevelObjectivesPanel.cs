namespace Gleam.Game;

/// <summary>Shows a level's goals before its first move, for a few seconds or until a tap.</summary>
public sealed partial class LevelObjectivesPanel : PanelBase
{
    const float SHOW_DURATION = 3.5f;
    const int LEVELS_BEFORE_HINT = 4;

    /// <summary>A count of three digits is drawn this much smaller.</summary>
    const float LONG_COUNT_SCALE = 2.3f / 3;

    static readonly StoredInt has_skipped = new("startobjskip");

    /// <summary>What the board does when the goals have been seen. It runs once.</summary>
    public Action? on_finish_logic;

    Node tap_to_skip = null!;
    Node skip_button = null!;
    PanelMascot mascot = null!;
    float show_time;

    public static LevelObjectivesPanel instance => Singleton<LevelObjectivesPanel>.Instance!;

    protected override bool TakesClicksWhileOpening => true;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<LevelObjectivesPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        tap_to_skip = Node.Require("tap_to_skip");
        mascot = Node.Add(new PanelMascot(this));
        skip_button = Node.OnClick("skip_button", OnClickSkip).Node;
        InitStartGift();
    }

    /// <param name="objectives">A fresh picture of each goal, which the panel keeps.</param>
    public void SetObjectives(IReadOnlyList<Node> objectives, IReadOnlyList<int> counts)
    {
        var row = Node.GetInChildren<ObjectiveRow>();
        row.Show(objectives);
        foreach (var (slot, count) in row.Node.Children.Zip(counts))
        {
            slot.Require("text1").Scaled(count < 100 ? 1 : LONG_COUNT_SCALE).Get<Label>().SetNumber(count);
        }
    }

    public override void Show()
    {
        mascot.Show(slide: 0.2f);
        show_time = SHOW_DURATION;
        HardLook.Apply(Node, HardLook.IsHard(LevelMapGameBase.level_number));
        skip_button.SetActive(true);
        reward_video_confirm.SetActive(false);
        base.Show();
    }

    public override void OnShowFinish()
    {
        tap_to_skip.SetActive(has_skipped.Value == 0 && PlayerData.GetMaxLevelCompleted() >= LEVELS_BEFORE_HINT);
        reward_video.SetActive(false);
    }

    public override void Hide()
    {
        // The next tap is already meant for the board.
        skip_button.SetActive(false);
        tap_to_skip.SetActive(false);
        reward_video.SetActive(false);
        base.Hide();
    }

    public override void OnHideFinish() => mascot.Hide();

    /// <summary>The back key does not skip the goals.</summary>
    public override void OnClickExitButton()
    {
    }

    public override void LateStep()
    {
        if (!reward_video_confirm.ActiveSelf) show_time -= Time.Delta;
        if (show_time > 0 || current[canvas_id] != this) return;

        OneShot.Fire(ref on_finish_logic);
        Pop(canvas_id);
    }

    public void OnClickSkip()
    {
        if (reward_video_confirm.ActiveSelf) return;
        if (time > 0) CompleteAnimation();

        has_skipped.Value = 1;
        show_time = 0;
        OneShot.Fire(ref on_finish_logic);
    }

    void CompleteAnimation()
    {
        time = float.Epsilon;
        Step();
        time = 0;
    }
}

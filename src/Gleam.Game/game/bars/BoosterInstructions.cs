namespace Gleam.Game;

/// <summary>The plate that takes the top bar's place while a booster is selected, and dims all of the board but its objects.</summary>
public sealed class BoosterInstructions(Node top_bar) : Component
{
    const float SLIDE_DURATION = 0.2f;
    const float DIM = 0.4f;

    static readonly string[] DESCRIPTIONS =
    [
        "Tap any item to\nremove it!",
        "Tap any item to remove it and items around it!",
        "Tap any item to shuffle all the balls!",
    ];

    bool is_showing;

    /// <summary>From 0, out of view, to 1, in the bar's place. A slide that is turned round goes back from where it is.</summary>
    float progress;

    Image BoardBlack => field ??= Node.Require<Image>("board_black");

    public static BoosterInstructions CreateFor(Node top_bar)
    {
        var panel = BoosterInstructionsLayout.Build().Hidden();
        panel.SetParent(top_bar.Parent);
        return panel.Add(new BoosterInstructions(top_bar));
    }

    public void Show(int booster)
    {
        Node.Require<Image>("icon").Sprite = LevelMapGameBase.Get().BottomBoostSprite[booster];
        Node.SetText("text_title", LevelMapGameBase.Get().BottomBoostName[booster]);
        Node.SetText("text_description", DESCRIPTIONS[booster]);
        is_showing = true;
        Pose();
    }

    public void Hide() => is_showing = false;

    public void HideAtOnce()
    {
        (is_showing, progress) = (false, 0);
        Pose();
    }

    public override void Step()
    {
        progress = Mathf.MoveTowards(progress, is_showing ? 1 : 0, Time.Delta / SLIDE_DURATION);
        Pose();
    }

    void Pose()
    {
        // The second term overshoots a little.
        float shown = float.SinPi(progress / 2) + 0.25f * float.SinPi(progress);
        BoardBlack.Alpha = DIM * shown;
        Lift(Node, 1 - shown);
        Lift(top_bar, shown);
        Node.SetActive(is_showing || progress > 0);
    }

    static void Lift(Node plate, float share) =>
        plate.LocalPosition = new Vector2(0, (plate.Parent!.Height - plate.Height) / 2 + share * 2 * plate.Height);
}

namespace Gleam.Game;

/// <summary>Asks the player to rate the game. It is due from a stored level on, which every answer pushes further ahead.</summary>
public sealed class RateUsPanel : PanelBase
{
    const int FIRST_LEVEL = 5;

    /// <summary>An early answer postpones the question only as far as this level.</summary>
    const int SECOND_LEVEL = 20;

    const int LAST_EARLY_LEVEL = 18;
    const int STALE_DISTANCE = 100;
    const int PAUSE_AFTER_FAILURE = 20;
    const int PAUSE_AFTER_REFUSAL = 30;
    const int PAUSE_AFTER_RATING = 40;

    /// <summary>When the store page was opened from this showing.</summary>
    int? clicked_rate_us_stamp;

    public static RateUsPanel instance => Singleton<RateUsPanel>.Instance!;

    /// <summary>A shorter visit to the store page counts as not rated. The benefit of the doubt grows with each answer.</summary>
    static int SecondsToRate => 5 - Math.Min(PlayerData.GetRateUsShowTimes(), 3);

    /// <summary>Whether the question is due before that level is played.</summary>
    public static bool CanRateUs(int level)
    {
        if (PlayerData.GetRateUsLevel() < FIRST_LEVEL) PlayerData.SetRateUsLevel(FIRST_LEVEL);
        if (level <= LAST_EARLY_LEVEL && PlayerData.GetRateUsLevel() > SECOND_LEVEL) PlayerData.SetRateUsLevel(SECOND_LEVEL);
        return level >= PlayerData.GetRateUsLevel();
    }

    public static void AddRateUsLevel(int amount)
    {
        int completed = PlayerData.GetMaxLevelCompleted();
        int level = PlayerData.GetRateUsLevel();
        if (completed - level > STALE_DISTANCE) level = completed - completed % 10;
        PlayerData.SetRateUsLevel(level + amount);
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<RateUsPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("yes_button", OnClickYes);
        Node.OnClick("no_button", OnClickNo);
        Node.OnClick("rateus_button", OnClickRateUs);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        Sync();
        base.Show();
    }

    public override void Hide()
    {
        clicked_rate_us_stamp = null;
        base.Hide();
    }

    public override void OnClickExitButton()
    {
        if (!is_showing) return;
        AddRateUsLevel(PAUSE_AFTER_REFUSAL);
        base.OnClickExitButton();
    }

    /// <summary>The player is back from the store page. It counts only while the question is what the player sees.</summary>
    protected override void OnFocus(bool focused)
    {
        if (!focused || !IsCurrent || clicked_rate_us_stamp is not { } opened) return;
        Conclude(rated: TimeParser.GetTimeStamp() - opened > SecondsToRate);
    }

    void Sync()
    {
        Node.Require("parent1").SetActive(true);
        Node.Require("parent2").SetActive(false);
        clicked_rate_us_stamp = null;
    }

    void OnClickYes()
    {
        Audio.Play("click");
        PlatformServices.Current.Review.Show(error =>
        {
            if (error is not null) Log.Warning("ReviewManagerError " + error);
            Conclude(rated: error is null);
        });
    }

    void OnClickRateUs()
    {
        clicked_rate_us_stamp = TimeParser.GetTimeStamp();
        AppSettings.OpenStorePage();
    }

    /// <summary>Support takes this popup's place, and with it the flow that waits for it to close.</summary>
    void OnClickNo()
    {
        Audio.Play("click");
        AddRateUsLevel(PAUSE_AFTER_REFUSAL);
        (ContactUsPanel.instance.on_hide_action, on_hide_action) = (on_hide_action, null);
        AddAndPop(ContactUsPanel.instance);
    }

    void Conclude(bool rated)
    {
        if (rated) PlayerData.SetRateUs();
        AddRateUsLevel(rated ? PAUSE_AFTER_RATING : PAUSE_AFTER_FAILURE);
        PlayerData.SetRateUsShowTimes(PlayerData.GetRateUsShowTimes() + 1);
        if (current[canvas_id] == this) Pop(canvas_id);
    }
}

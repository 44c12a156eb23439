namespace Gleam.Game;

// Gathers changes of progress and sends them to the cloud save in the background.
public sealed partial class Connection
{
    const float SAVE_REPLY_WAIT = 60;
    const float SAVE_PAUSE = 10;
    const float SAVE_RETRY_WAIT = 30;

    // Progress can change before the client exists, and the mark outlasts the run, so that the last change before quitting is
    // saved at the next start. It is cleared only for the changes that a save has taken to the cloud.
    static readonly StoredInt try_save_counter = new("tsgc");

    float try_save_time;
    int saving_count;

    /// <summary>Marks the cloud copy as out of date.</summary>
    public static void TrySaveGame()
    {
        if (PlayerProgress.HaveIDS()) try_save_counter.Value++;
    }

    void TrySaveGameUpdate()
    {
        try_save_time -= Time.Delta;
        if (try_save_time > 0 || try_save_counter.Value <= 0) return;
        if (SaveProgressPanel.HoldsAutoSave) return;

        saving_count = try_save_counter.Value;
        try_save_time = SAVE_REPLY_WAIT;
        PlayerProgress.Save(false, OnAutoSaved);
    }

    void OnAutoSaved(string text, bool error)
    {
        var outcome = JsonView.Parse(text)["save_prog"]["data"];
        if (error || !outcome.Exists)
        {
            try_save_time = SAVE_RETRY_WAIT;
            return;
        }

        try_save_counter.Value = Math.Max(0, try_save_counter.Value - saving_count);
        try_save_time = MathF.Min(try_save_time, SAVE_PAUSE);

        // Another device has taken the account over.
        if (outcome.Text == "siderror") PlayerProgress.OnDisconnect();
    }
}

namespace Gleam.Game;

/// <summary>
/// Binds the device's progress to an account's cloud save, as a chain of requests that may outlive the popup. Where the two
/// differ, the side with more completed levels wins, and a tie goes to the device.
/// </summary>
sealed class CloudSignIn(SaveProgressPanel panel)
{
    const string FIRST_SAVE_ID = "1";

    bool applied_cloud_progress;

    /// <summary>Every way that the chain ends leads to <see cref="Finish"/>.</summary>
    public void OnLogin(string user_id, string game_id)
    {
        panel.OnSignInStarted();
        PlayerProgress.SetIDS(user_id, game_id);
        Load(save =>
        {
            if (save.Text == "no_record") OnNoRecord();
            else if (save.Has("DATA")) OnLoginAndHaveSave(save, JsonView.Parse(save["DATA"].Text));
            else Finish(succeeded: false);
        });
    }

    void OnNoRecord() => Save(force: false, expected: "savedi", () => Adopt(FIRST_SAVE_ID));

    void OnLoginAndHaveSave(JsonView save, JsonView document)
    {
        // A save that does not tell how far it got cannot be weighed against the device, and one that holds what no game writes
        // is not to be trusted with either side; both fail as any unreadable reply, and leave both copies as they are.
        if (PlayerProgress.IsDamaged(document))
        {
            Finish(succeeded: false);
            return;
        }

        bool this_device_saved_last = save.Has("SAVEID") && save["SAVEID"].Text == PlayerProgress.GetSaveID();
        if (this_device_saved_last)
        {
            Save(force: false, expected: "savedu", () => Finish(succeeded: true));
            return;
        }

        applied_cloud_progress = document["mlc"].AsInt() > PlayerData.GetMaxLevelCompleted();
        if (applied_cloud_progress) PlayerProgress.SetCurrentProgress(document);

        // A forced save gets a new id, which signs the other devices out and has to be fetched.
        Save(force: true, expected: "savedu2", () => Load(renewed =>
        {
            if (renewed.Has("SAVEID")) Adopt(renewed["SAVEID"].Text);
            else Finish(succeeded: false);
        }));
    }

    void Adopt(string save_id)
    {
        PlayerProgress.SetSaveID(save_id);
        Finish(succeeded: true);
    }

    void Finish(bool succeeded)
    {
        panel.OnSignInEnded();
        if (succeeded) panel.OnLoginSuccsess();
        else panel.ShowError();

        // Even after a failure: the progress on the device has changed, and the map must show it.
        if (applied_cloud_progress) panel.ReloadGame();
    }

    void Load(Action<JsonView> read) => PlayerProgress.Load(Await("get_prog", read));

    void Save(bool force, string expected, Action next) => PlayerProgress.Save(force, Await("save_prog", outcome =>
    {
        if (outcome.Text == expected) next();
        else Finish(succeeded: false);
    }));

    /// <summary>Shows the spinner until the reply comes. A failed request reads as missing data.</summary>
    Action<string, bool> Await(string request, Action<JsonView> read)
    {
        panel.SetBusy(true);
        return (text, error) =>
        {
            panel.SetBusy(false);
            read(error ? JsonView.Missing : JsonView.Parse(text)[request]["data"]);
        };
    }
}

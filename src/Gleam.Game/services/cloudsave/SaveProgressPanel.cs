namespace Gleam.Game;

/// <summary>Where the player signs in to the cloud save, and out of it.</summary>
public sealed class SaveProgressPanel : PanelBase
{
    const float SPIN_DEGREES_PER_SECOND = 300;

    Node spin = null!;
    int sign_ins_running;

    public static SaveProgressPanel instance => Singleton<SaveProgressPanel>.Instance!;

    /// <summary>
    /// The automatic save holds back while the popup is shown and while a sign-in runs, also one that outlives the popup, so
    /// that it does not cross their requests: a save sent with the old save id between a sign-in's forced save and the fetch of
    /// the new id would be refused, and the refusal signs the player out.
    /// </summary>
    public static bool HoldsAutoSave => Singleton<SaveProgressPanel>.Instance is { } panel
        && (panel.is_showing || panel.sign_ins_running > 0);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<SaveProgressPanel>.Instance = this;
        spin = Node.Require("spin");
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("cancel_button", OnClickExitButton);
        Node.OnClick("ok_button", OnClickExitButton);
        Node.OnClick("facebook_button", OnClickFacebookLogin);
        Node.OnClick("apple_button", SignInWithApple).Node.SetActive(false);
        Node.OnClick("disconnect_button", OnClickDisconnect);
        SetBusy(false);
        base.Init(canvas_id, canvas_draw_order);
    }

    public override void Show()
    {
        Sync();
        base.Show();
    }

    public override void OnShowFinish() => Character.Get().ShowAtPanel(this, true, Mascot.FACE_CALM, 0.1f);

    public override void Hide()
    {
        Character.Get().ShowAtPanel(this, false, Mascot.FACE_CALM, 0);
        base.Hide();
    }

    public override void Step()
    {
        spin.LocalRotation -= SPIN_DEGREES_PER_SECOND * Time.Delta;
        base.Step();
    }

    public void SetBusy(bool busy) => Node.Require("sync_parent").SetActive(busy);

    public void OnSignInStarted() => sign_ins_running++;

    public void OnSignInEnded() => sign_ins_running--;

    public void OnLoginSuccsess() => ShowView("save_confirm");

    public void ShowError()
    {
        if (is_showing) FadeTextMessage.Get().ShowMessage("error");
    }

    public void ReloadGame()
    {
        if (is_showing) Pop(canvas_id);
        LevelMap.last_played_level = PlayerData.GetMaxLevelCompleted();
        SceneChanger.Get().ChangeScene(SceneNames.LEVEL_MAP);
    }

    void Sync() => ShowView(PlayerProgress.HaveIDS() ? "disconnect_parent" : "connect_parent");

    void ShowView(string name)
    {
        foreach (var view in Node.Require("views").Children) view.SetActive(view.Name == name);
    }

    void OnClickFacebookLogin()
    {
        Audio.Play("click");
        if (SDKManager.Get().fb is not { } social)
        {
            ShowError();
            return;
        }

        SetBusy(true);
        social.Login(logged_in =>
        {
            SetBusy(false);
            if (logged_in && social.Account is { AppId.Length: > 0 } account)
                new CloudSignIn(this).OnLogin(account.UserId, account.AppId);
            else
                ShowError();
        });
    }

    /// <summary>A sign-in with the device's own account, which a desktop does not have; hence its button is hidden.</summary>
    void SignInWithApple()
    {
        Clog.LogError("AUTH error 2");
        ShowError();
    }

    void OnClickDisconnect()
    {
        Audio.Play("click");
        SDKManager.Get().fb?.Disconnect();
        PlayerProgress.OnDisconnect();
        Sync();
    }
}

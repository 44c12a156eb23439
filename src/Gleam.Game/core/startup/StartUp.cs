namespace Gleam.Game;

/// <summary>
/// Brings the game up behind the splash: the update check, the first-start notice, the managers, and the loading of the map.
/// Each step leaves a breadcrumb, so that a start that hangs can be located.
/// </summary>
/// <param name="once">The splash's pieces that appear one by one when loading begins.</param>
public sealed partial class StartUp(ProgressBar loading_bar, IReadOnlyList<Node> once) : Component
{
    public const int NOTICE_CONFIRMED = 1;
    public const int NOTICE_DECLINED = 2;

    const string FORCE_UPDATE_KEY = "force_update_v";
    const float HALF_DELAY = 0.5f;
    const int FIRST_COINS = 50;
    const int FIRST_UNLIMITED_MINUTES = 360;
    const int BOOSTER_KINDS = 3;

    /// <summary>Shows the update screen, and answers true, when the server has asked for a newer version in an earlier run.</summary>
    public static bool CheckForceUpdate()
    {
        Breadcrumb("CheckForceUpdate 1");
        int required_version = ManagedPrefs.GetInt(FORCE_UPDATE_KEY);
        Breadcrumb("CheckForceUpdate 2");
        Connection.Get();
        Breadcrumb("CheckForceUpdate 3");
        if (required_version <= Connection.GetCurrentVersion())
        {
            Breadcrumb("CheckForceUpdate 7");
            return false;
        }

        Breadcrumb("CheckForceUpdate 4");
        PanelsCanvas.Get();
        Breadcrumb("CheckForceUpdate 5");
        UpdateClientPanel.instance.Show();
        Breadcrumb("CheckForceUpdate 6");
        return true;
    }

    public void OnConfirm() => AnswerNotice(NOTICE_CONFIRMED);

    /// <summary>The answer is kept, and the game starts all the same.</summary>
    public void OnDecline() => AnswerNotice(NOTICE_DECLINED);

    protected override void Start()
    {
        Breadcrumb("Start");
        Node.StartRoutine(Begin());
    }

    protected override void OnPause(bool paused) => Breadcrumb($"paused {paused}");

    static void Breadcrumb(string step) => SDKManager.CrashlyticLog("StartUp " + step);

    IEnumerable<Wait> Begin()
    {
        Breadcrumb("Update");
        do yield return Wait.Seconds(HALF_DELAY);
        while (CheckForceUpdate());

        CreateRoots();
        yield return Wait.Seconds(HALF_DELAY);

        Breadcrumb("update1");
        if (PlayerData.GetStartUpAccepted() == 0) ShowNotice();
        else StartGame();
    }

    static void CreateRoots()
    {
        Breadcrumb("before LevelMapGameBase.Get()");
        LevelMapGameBase.Get().Hide();
        Breadcrumb("after LevelMapGameBase.Get()");
        PanelsCanvas.Get();
        Breadcrumb("after PanelsCanvas.Get()");
    }

    void ShowNotice()
    {
        Breadcrumb("show StartUpConfirmPanel");
        PanelBase.AddAndPop(StartUpConfirmPanel.instance);
        StartUpConfirmPanel.instance.on_hide_action = OnConfirm;
    }

    void AnswerNotice(int answer)
    {
        PlayerData.SetStartUpAccepted(answer);
        StartGame();
    }

    void StartGame()
    {
        CreateManagers();
        PendingGrants.SettleLeftOver();
        if (PlayerData.GetIsFirstOpen()) WelcomeNewPlayer();
        Breadcrumb("StartGame 3");
        LoadAsync();
    }

    static void CreateManagers()
    {
        Breadcrumb("StartGame 1");
        SDKManager.Get();
        Connection.Get();
        LiveEvents.CreateAll();
        Audio.Get();
        Breadcrumb("StartGame 2");
        BalanDataManager.Get();
    }

    static void WelcomeNewPlayer()
    {
        PlayerData.SetIsFirstOpen(false);
        PlayerData.AddCoins(FIRST_COINS, iap: false);
        for (int i = 0; i < BOOSTER_KINDS; i++)
        {
            PlayerData.AddBottomBoosterCount(i, 1, bought: false);
            PlayerData.AddPreGameBoosterCount(i, 1, bought: false);
        }

        int week_start = TimeParser.GetTimeStamp() / TimeParser.WEEK * TimeParser.WEEK;
        PlayerData.SetFirstInstalledVersion(AppSettings.Current.Version);
        PlayerData.SetInstalledWeek(TimeParser.Format(week_start, "dd/MM/yyyy"));
        LivesManager.AddUnlimitedLives(FIRST_UNLIMITED_MINUTES);
        CurrencyTracker.SyncText();
    }
}

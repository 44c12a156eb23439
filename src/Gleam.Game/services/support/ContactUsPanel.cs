namespace Gleam.Game;

/// <summary>Sends a message to the support team, and shows its answer with whatever that grants.</summary>
public sealed class ContactUsPanel : PanelBase
{
    const int SHORTEST_MESSAGE = 2;

    // An answer can arrive before the panels exist.
    static readonly RunLocal<SupportAnswer> latest_answer = new(() => SupportAnswer.NONE);

    // The answer whose coins were granted in this run. The server hands them out again until the next sync, so a sync that it
    // answered before they were taken, and whose reply comes after, must not offer them a second time.
    static readonly RunLocal<SupportAnswer> granted_answer = new(() => SupportAnswer.NONE);

    // The view without an answer, and the one with it.
    Node parent = null!;
    Node replay_parent = null!;

    Node coins_button = null!;
    Node level_button = null!;

    /// <summary>A request is in flight.</summary>
    bool sync;

    public static ContactUsPanel instance => Singleton<ContactUsPanel>.Instance!;

    static ref SupportAnswer Answer => ref latest_answer.Value;

    TextField MessageInput => (replay_parent.ActiveSelf ? replay_parent : parent).Require<TextField>("message_input");

    /// <summary>Reads the answer that comes with every player sync, and lights the dots when it is news.</summary>
    public static void ParseData(JsonView data)
    {
        if (!data.Exists) return;

        Answer = SupportAnswer.Read(data);
        if (Answer.OffersCoins && Answer == granted_answer.Value) Answer = Answer with { Coins = 0 };
        SupportGrants.AskForOwed();
        if (!Answer.IsNews) return;
        LevelMapHud.ShowContactUsIndication(sync: false);
        GameSettingsPanel.ShowContactUsIndication(only_refresh: false);
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<ContactUsPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        parent = Node.Require("parent");
        replay_parent = Node.Require("replay_parent");
        coins_button = Node.OnClick("coins_button", OnClickCoins).Node;
        level_button = Node.OnClick("level_button", OnClickLevel).Node;
        parent.OnClick("send_button", OnClickSend);
        replay_parent.OnClick("send_button", OnClickSend);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        Sync();
        base.Show();
    }

    void Sync()
    {
        bool has_answer = Answer.Text.Length > 0;
        parent.SetActive(!has_answer);
        replay_parent.SetActive(has_answer);
        MessageInput.Text = PlayerData.GetContactUsMessageText();
        if (!has_answer) return;

        PlayerData.SetContactUsReplayText(Answer.Text);
        ContactUsPanelLayout.SetResponse(replay_parent, Answer.Text, has_grants: Answer.OffersCoins || Answer.OffersLevel);
        coins_button.SetActive(Answer.OffersCoins);
        coins_button.SetText("text", $"Get {Answer.Coins}");
        level_button.SetActive(Answer.OffersLevel);
        level_button.SetText("text", $"Set level {Answer.Level}");
    }

    void SetWaiting(bool waiting)
    {
        sync = waiting;
        Node.Require("waiting").SetActive(waiting);
    }

    void Say(string message)
    {
        if (is_showing) FadeTextMessage.Get().ShowMessage(message);
    }

    void OnClickSend()
    {
        if (sync || !is_showing) return;
        Audio.Play("click");

        string message = MessageInput.Text;
        if (message.Length < SHORTEST_MESSAGE) return;

        SetWaiting(true);
        if (message == PlayerData.GetContactUsMessageText()) CloseAsSent(message);
        Connection.Get().SendContactUsMessage(message, (reply, error) =>
        {
            SetWaiting(false);
            if (error) Say("error, please try again later");
            else if (reply == "success" && is_showing) CloseAsSent(message);
        });
    }

    void CloseAsSent(string message)
    {
        PlayerData.SetContactUsMessageText(message);
        Say("Message sent");
        Pop(canvas_id);
    }

    void OnClickCoins()
    {
        if (sync) return;
        Audio.Play("click");

        SetWaiting(true);
        SupportGrants.Request(is_level: false, Answer, is_read =>
        {
            SetWaiting(false);
            if (!is_read) Say("error");
        });
    }

    void OnClickLevel()
    {
        Audio.Play("click");
        if (!Answer.OffersLevel) return;

        SupportGrants.Request(is_level: true, Answer, is_read =>
        {
            if (!is_read) Say("error");
        });
    }

    /// <summary>
    /// What the server handed out for the player's press has come, once: it is credited even if the popup has closed meanwhile, or
    /// the game was killed before and asked again at its start. <paramref name="offer"/> is the answer that was pressed for (null
    /// when an earlier run pressed): only that one is taken, and a newer answer that a sync has brought since is still offered.
    /// </summary>
    internal static void Take(bool is_level, int amount, SupportAnswer? offer)
    {
        var panel = Singleton<ContactUsPanel>.Instance;

        // The road ends, whatever a server hands out.
        if (is_level) amount = Math.Min(amount, LevelMapRules.LAST_LEVEL);

        // An earlier run's press is known only by what it brings: the server hands out what the answer offered when it was first
        // asked, so the answer shown is the one pressed for where it offers just that, and a newer one where it offers another.
        var taken = offer ?? (amount == (is_level ? Answer.Level : Answer.Coins) ? Answer : null);
        bool is_current = Answer == taken;
        if (is_level) TakeLevel(panel, amount, is_current);
        else TakeCoins(panel, amount, taken, is_current);
    }

    static void TakeCoins(ContactUsPanel? panel, int coins, SupportAnswer? offer, bool is_current)
    {
        PlayerData.AddCoins(coins, iap: false);
        CurrencyTracker.SyncText();
        if (offer is { } granted) granted_answer.Value = granted;
        if (is_current)
        {
            Answer = Answer with { Coins = 0 };
            panel?.coins_button.SetActive(false);
        }
        panel?.Say($"You got extra {coins} coins!");
    }

    static void TakeLevel(ContactUsPanel? panel, int level, bool is_current)
    {
        if (is_current)
        {
            Answer = Answer with { Level = 0 };
            panel?.level_button.SetActive(false);
        }

        // A level that the player has reached meanwhile must not take them back.
        if (level <= PlayerData.GetMaxLevelCompleted()) return;

        PlayerData.SetMaxLevelCompleted(level);

        // The map shows the new level anew; a level in play, or a change of scene under way, comes to it in its own time.
        var changer = SceneChanger.Get();
        bool is_shown = panel is { is_showing: true };
        if (is_shown) Pop(panel!.canvas_id);
        if (is_shown || (changer.current_scene_name == SceneNames.LEVEL_MAP && !changer.is_running))
            changer.ChangeScene(SceneNames.LEVEL_MAP);
    }
}

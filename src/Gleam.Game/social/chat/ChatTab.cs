/*
 * Links the chat's buttons and text field to the server and hands replies to ChatList. Both polls
 * and sends wrap their callback in ForThisTeam, which lowers throttle.sync and drops replies meant
 * for a former team. A send that succeeds forces a new poll, which is how the message reaches the
 * list. Step turns the shared flag and the waiting time into the state of the buttons, and
 * SyncChat refreshes the event box and the storage check.
 */
namespace Gleam.Game;

/// <summary>The team's chat: polling it, writing in it and asking for lives. One request of any of these is in flight at a time.</summary>
sealed class ChatTab
{
    readonly TeamsPanel screen;
    readonly FetchThrottle throttle = new(TeamsPanel.REFETCH_SECONDS);
    readonly ChatList messages;
    readonly TeamEventBox event_box;
    readonly Node frame;
    readonly Node buttons;
    readonly TextField keyboard;
    readonly Button chat_button;
    readonly Button ask_lives_button;
    readonly Node ask_lives_dot;
    readonly TimeLeftText ask_lives_time_text;
    /// <summary>
    /// As of the last SyncChat; it is not updated between those calls.
    /// </summary>
    bool live_storage_full;

    public ChatTab(TeamsPanel screen, Node content)
    {
        this.screen = screen;
        frame = content.Require("scroll_view_back");
        messages = frame.Add(new ChatList(content, OfferBlocking));
        event_box = new TeamEventBox(content);
        buttons = content.Require("buttons");
        chat_button = content.OnClick("chat_button", OnClickChat);
        ask_lives_button = content.OnClick("ask_lives_button", OnClickChatAskLives);
        ask_lives_dot = buttons.Require("notify");
        ask_lives_time_text = new TimeLeftText(content.Require<Label>("text_time"), with_days: true, always_seconds: true);

        keyboard = content.Require<TextField>("chat_input");
        keyboard.Submitted += SendText;
    }

    /// <summary>Looks again at what may have changed while the chat was out of sight.</summary>
    public void SyncChat()
    {
        live_storage_full = LivesStoragePanel.IsFull;
        // The frame takes its new size before the list scrolls, since the visible height decides
        // where the bottom is.
        ChatTabLayout.SizeFrame(frame, has_event_box: event_box.Sync());
        messages.ScrollToBottom();
    }

    public void GetChatData(bool force)
    {
        // Nothing is sent without a team or when the throttle refuses. An error and an unreadable
        // reply both reach the list as null.
        if (!PlayerData.HasTeam || !throttle.TryStart(force)) return;
        Connection.Get().GetChatData(PlayerData.GetTeamID(), max_idx: int.MaxValue, ForThisTeam((text, error) =>
            messages.Show(error ? null : ChatData.ParseChatData(JsonView.Parse(text)))));
    }

    public void Clear() => messages.Show([]);

    public void OfferBlocking(string player_id)
    {
        // Read once when the offer is made, so the label, the action and the notice agree.
        bool is_blocked = BlockList.IsPlayerIDBlocked(player_id);
        screen.action_popup.Offer(is_blocked ? "UnBlock" : "Block", Palette.Red, () =>
        {
            if (is_blocked) BlockList.UnBlockPlayer(player_id);
            else BlockList.BlockPlayer(player_id);
            Messages.Above(screen.action_popup.Node,
                is_blocked ? "player unblocked" : "You will no longer see any message from this player");
            // Messages of blocked senders are dropped while a reply is parsed, so the change shows
            // only after a new fetch.
            GetChatData(force: true);
        });
    }

    public void Step()
    {
        throttle.Step();
        event_box.Step();
        messages.status.is_waiting = throttle.sync;
        keyboard.Node.SetActive(keyboard.HasFocus);
        buttons.SetActive(!keyboard.HasFocus);
        chat_button.Interactable = !throttle.sync;

        int wait = TeamHelp.SecondsUntilAsking;
        if (wait > 0) ask_lives_time_text.Show(wait);
        else ask_lives_time_text.Show("Ready");
        ask_lives_button.Interactable = wait <= 0 && !throttle.sync;
        // With a full storage the button still works, but a tap only explains why nothing is
        // asked, so the dot stays off.
        ask_lives_dot.SetActive(ask_lives_button.Interactable && !live_storage_full);
    }

    /// <summary>Ends the request in flight, and passes its reply on unless the player is no longer in the team that it was about.</summary>
    Action<string, bool> ForThisTeam(Action<string, bool> on_reply)
    {
        // Taken when the callback is made, so this method must be called as the request is sent,
        // not earlier.
        int asked_id = PlayerData.GetTeamID();
        return (text, error) =>
        {
            // Lowered before anything else, because the branches below may start the next request.
            throttle.sync = false;
            if (asked_id != PlayerData.GetTeamID()) GetChatData(force: true);
            else if (!error && text == "wrong_team") ChatWrongTeamDataReceived();
            else on_reply(text, error);
        };
    }

    void ChatWrongTeamDataReceived()
    {
        Clear();
        screen.LeaveWrongTeam(throttle);
    }

    void OnClickChat()
    {
        if (throttle.sync) return;
        Audio.Play("click");
        // Step hides the field while it lacks focus, so it is activated here before Focus is
        // called.
        keyboard.Node.SetActive(true);
        keyboard.Text = "";
        keyboard.Focus();
    }

    void SendText(string text)
    {
        if (text.Length > 0) Send(ChatData.T_CHAT, text);
    }

    void OnClickChatAskLives()
    {
        if (throttle.sync) return;
        Audio.Play("click");
        if (live_storage_full)
            FadeTextMessage.Get().ShowMessage($"Your lives storage is full with {LivesStoragePanel.CAPACITY} free lives");
        else
            Send(ChatData.T_LIVES, "");
    }

    void Send(int type, string text)
    {
        throttle.sync = true;
        Connection.Get().SendChatData(PlayerData.GetTeamID(), type, text, ForThisTeam((reply, error) =>
        {
            if (error) Messages.ErrorOver(screen);
            // Any reply but this one counts as refused: no time of asking is stored and no poll
            // follows.
            if (error || reply != "success_cj") return;
            if (type == ChatData.T_LIVES) PlayerData.SetAskedLivesTime(TimeParser.GetTimeStamp());
            GetChatData(force: true);
        }));
    }
}

/*
 * Holds the messages of the last reply and draws them through a recycled list, with one RowKind
 * per message type to give its height, builder and fill method. Show replaces the messages, and
 * Rebuild then passes on their count and sets the height of each spoken one. The fill methods read
 * chat_datas by row index, so a change to its length must be followed by Rebuild. Step rebuilds
 * when the chat setting changes, and LateStep places the finger.
 */
namespace Gleam.Game;

/// <summary>The chat's rows, newest at the bottom, with the help buttons and the finger that points at one until it is first used.</summary>
sealed class ChatList : Component
{
    public readonly ListStatus status;

    readonly CustomScrollView chat_scroll_view;
    readonly RecycledList rows;
    readonly Dictionary<int, RowKind> kinds;
    readonly Node chat_help_tut_finger;
    readonly Action<string> on_sender_tapped;

    List<ChatData> chat_datas = [];
    bool chat_disabled;

    public ChatList(Node content, Action<string> on_sender_tapped)
    {
        this.on_sender_tapped = on_sender_tapped;
        status = content.GetInChildren<ListStatus>();
        chat_scroll_view = content.GetInChildren<CustomScrollView>();
        chat_help_tut_finger = content.Require("help_finger");
        // A type without an entry would throw when its row is looked up; ChatData.ParseChatData
        // lets only these three through. The zero height of speech is replaced for each message in
        // Rebuild.
        kinds = new()
        {
            [ChatData.T_JOIN] = new RowKind(ChatRows.JOIN_HEIGHT, ChatRows.Join, FillJoin),
            [ChatData.T_CHAT] = new RowKind(Height: 0, ChatRows.Speech, FillText),
            [ChatData.T_LIVES] = new RowKind(ChatRows.LIVES_HEIGHT, ChatRows.Lives, FillLives),
        };
        rows = RecycledList.In(chat_scroll_view.Content, chat_scroll_view.Node, i => kinds[chat_datas[i].type]);
    }

    /// <summary>After the list has placed its rows.</summary>
    public override int StepOrder => rows.StepOrder + 1;

    /// <summary>Null stands for a poll that failed.</summary>
    public void Show(List<ChatData>? messages)
    {
        // The list is kept without copying and OnClickHelp removes from it, so the caller must not
        // go on using it. A failed poll leaves no rows, and has_failed tells it from an empty
        // chat.
        chat_datas = messages ?? [];
        status.has_failed = messages is null;
        Rebuild();
        ScrollToBottom();
    }

    public void ScrollToBottom() => chat_scroll_view.ScrollToBottom();

    public override void Step()
    {
        // Rebuild stores the setting it used, so one change causes one rebuild.
        if (chat_disabled != (PlayerData.GetChatDisabled() == 1)) Rebuild();
    }

    public override void LateStep()
    {
        var target = TeamHelp.HasEverHelped ? null : LastOpenHelpButton();
        chat_help_tut_finger.SetActive(target is not null);
        if (target is not null) chat_help_tut_finger.Position = target.Position;
    }

    /// <summary>
    /// The age is fixed when the reply is parsed, so the text advances only with a new poll.
    /// </summary>
    static string AgeText(ChatData message) => message.age < TimeParser.MINUTE
        ? "now"
        : TimeParser.GetTimeLeftString(message.age, with_days: true, with_hours: true, with_seconds: false);

    /// <summary>
    /// With chat disabled a spoken row stays, with its sender and time, but its words become one
    /// space. Height and content both use this, so they agree.
    /// </summary>
    string TextOf(ChatData message) => chat_disabled ? " " : message.data;

    void Rebuild()
    {
        chat_disabled = PlayerData.GetChatDisabled() == 1;
        status.has_rows = chat_datas.Count > 0;
        rows.Show(chat_datas.Count);
        foreach (var (i, message) in chat_datas.Index())
        {
            if (message.type == ChatData.T_CHAT) rows.Spot(i).Height = ChatRows.SpeechHeight(TextOf(message));
        }
    }

    /// <summary>
    /// Searches from the newest message up and returns the first help button that is shown, can be
    /// pressed and lies inside the viewport. The player's own requests are passed over, as
    /// FillLives hides their button.
    /// </summary>
    Node? LastOpenHelpButton()
    {
        var viewport = chat_scroll_view.Node.WorldRect;
        for (int i = chat_datas.Count - 1; i >= 0; i--)
        {
            if (rows.RowAt(i)?.FindChild("help_button") is not { ActiveSelf: true } button) continue;
            if (button.Get<Button>().Interactable && viewport.Contains(button.Position)) return button;
        }
        return null;
    }

    void FillJoin(Node row, int index)
    {
        row.SetText("player_name_text", $"{chat_datas[index].player_name} joined");
        row.SetText("time_text", AgeText(chat_datas[index]));
    }

    void FillText(Node row, int index)
    {
        var message = chat_datas[index];
        ChatRows.ShapeSpeech(row, rows.Spot(index).Height, message.is_local);
        row.SetText("player_name_text", message.player_name);
        row.SetText("content_text", TextOf(message));
        row.SetText("time_text", AgeText(message));
        // Rows are reused, so the player's own message must clear the listener, or a tap could
        // still offer to block an earlier sender.
        row.Get<Button>().SetListener(message.is_local ? null : () => on_sender_tapped(message.player_id));
    }

    void FillLives(Node row, int index)
    {
        var request = chat_datas[index];
        row.SetText("player_name_text", request.player_name);
        row.SetText("bar_text", $"{request.meta}/{TeamHelp.HELPS_PER_REQUEST}");
        // The cast comes before the division: 2 of 5 helps gives 0.4, where integers would give 0.
        row.Require<ProgressBar>("bar").Value = (float)request.meta / TeamHelp.HELPS_PER_REQUEST;

        var button = row.Require<Button>("help_button");
        button.Interactable = !TeamHelp.IsHelpMadeIDX(request.id);
        button.Node.SetActive(!request.is_local);
        button.Node.Require("notify").SetActive(button.Interactable);
        button.SetListener(() => OnClickHelp(row, index));
    }

    void OnClickHelp(Node row, int index)
    {
        Audio.Play("click");
        var (request, button) = (chat_datas[index], row.Require("help_button"));
        if (TeamHelp.GetHelpTimeLimitMinutes() is > 0 and var minutes)
        {
            Messages.Above(button, $"You must wait {minutes} minutes to help!");
            return;
        }

        // This records the request's id, which FillLives below reads to disable the button, so it
        // must come first.
        TeamHelp.OnClickHelp(request, button.Position);
        // The help is counted at once, without the server's answer. Going from 3 to 4 refills the
        // row; going from 4 to 5 completes the request, and its removal shifts the later indexes.
        if (++request.meta < TeamHelp.HELPS_PER_REQUEST)
        {
            FillLives(row, index);
            return;
        }
        chat_datas.RemoveAt(index);
        Rebuild();
    }
}

/*
 * Lists the stored life gifts and turns a tapped one into a life. Show draws what is stored and
 * then asks for new gifts; LateStep redraws once the shared fetch state reports that some were
 * stored. Sync chooses between the list and the team invitation, and leaves the rows, the count
 * and the empty notice to ShowStored. Collect removes an entry at once, but its life is granted
 * when the flying icon's callback runs.
 */
namespace Gleam.Game;

/// <summary>The inbox of the lives that team mates have sent. Without a team or a gift, it invites the player to join a team.</summary>
public sealed partial class LivesStoragePanel : PanelBase
{
    RecordList<string> senders = null!;
    Node no_lives = null!;
    /// <summary>
    /// Lives taken from the inbox whose icons are still flying. Collect raises it and the flight's
    /// callback lowers it.
    /// </summary>
    int lives_in_flight;

    public static LivesStoragePanel instance => Singleton<LivesStoragePanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<LivesStoragePanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        senders = new RecordList<string>(Node.Require("list"), LivesStoragePanelLayout.GiftRow, SetItemValues);

        // An empty inbox has a notice of its own, with a button.
        senders.status.Enabled = false;
        no_lives = Node.Require("no_lives");
        Node.OnClick("ask_button", OpenTeams);
        Node.OnClick("join_button", OpenTeams);
    }

    public override void Show()
    {
        Sync();
        GetLivesData();
        base.Show();
    }

    public override void LateStep()
    {
        if (fetch.Value.added_local_storage) Sync();
    }

    /// <summary>A swipe draws the screen in before it is shown.</summary>
    protected override void OnEnable() => Sync();

    static void OpenTeams()
    {
        Audio.Play("click");
        LevelMapHud.instance?.OnClickBottomButton(LevelMapHud.TAB_TEAMS, force: false);
    }

    void Sync()
    {
        ShowStored();
        // A player without a team still gets the list while gifts are stored, so that they can be
        // collected.
        bool has_list = PlayerData.HasTeam || senders.Records.Count > 0;
        Node.Require("list_parent").SetActive(has_list);
        Node.Require("join_team_parent").SetActive(!has_list);
        Node.Require("coins_text").SetActive(TeamInfoPanel.IsFirstTeamPrizeDue);
        Node.Require("join_text").SetActive(!TeamInfoPanel.IsFirstTeamPrizeDue);
    }

    void ShowStored()
    {
        // Lowered on each redraw, or LateStep would call Sync again at every step.
        fetch.Value.added_local_storage = false;
        senders.Show(GetLocalStorage());
        Node.SetText("lives_count_text", $"Lives Received {senders.Records.Count}/{CAPACITY}");
        no_lives.SetActive(senders.Records.Count == 0);
    }

    void SetItemValues(Node row, string entry, int index)
    {
        var (name, avatar_id) = SenderOf(entry);
        row.Require<Portrait>("player_badge").ShowPlayer(avatar_id);
        row.SetText("from_text", name);

        var button = row.Require<Button>("button");
        button.SetListener(() => Collect(entry, button.Node));
    }

    void Collect(string entry, Node button)
    {
        Audio.Play("click");
        // Lives in flight count towards the limit, so quick taps cannot collect too many. With a
        // maximum of 5, 3 lives left and 2 in flight, 3 + 2 reaches 5 and the tap is refused with
        // the gift kept.
        if (LivesManager.IsLivesFull() || LivesManager.GetLivesLeft() + lives_in_flight >= LivesManager.max_lives_number)
        {
            Messages.Above(button, "Lives are full!");
            return;
        }

        lives_in_flight++;
        var life = PendingGrants.Add(LivesManager.AddOneLife, PendingGrants.ONE_LIFE);
        PrizeFlight.FlyIcon(button.Require<Image>("icon"), LevelMapHud.Current.lives_image.Node, PrizeFlight.BEND, () =>
        {
            lives_in_flight--;
            life.Run();
            Audio.Play("lives_add");
        });
        RemoveLocalStorage(entry);
        // Sync is not called here, so taking the last gift shows the empty notice and leaves the
        // choice of list or invitation alone.
        ShowStored();
    }
}

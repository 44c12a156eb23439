/*
 * Lets the player edit a name, open the avatar picker and see the medals. Show fills the fields
 * from the device through Sync. OnClickSave checks the name and sends it with the current avatar
 * id, and OnSaved handles the reply; the sync flag is up between the two. The avatar takes another
 * path: the picker hands the tapped id straight to PlayerData.
 */
namespace Gleam.Game;

/// <summary>The player's name, avatar and medals. An avatar is stored at once, and reaches the server with the next name.</summary>
public sealed partial class PlayerProfilePanel(Node root) : PanelBase
{
    public const int SHORTEST_NAME = 2;
    public const string KEY_PROFILE_SEEN = "chngnmsn";

    readonly TextField player_name_i = root.Require<TextField>("name_input");
    readonly Node sync_parent = root.Require("sync_parent");
    /// <summary>
    /// True from sending a name until its reply. Step shows the waiting sign from it, and
    /// OnClickSave ignores taps meanwhile.
    /// </summary>
    bool sync;

    public static PlayerProfilePanel instance => Singleton<PlayerProfilePanel>.Instance!;

    public static bool HasName => PlayerData.GetPlayerName().Length >= SHORTEST_NAME;

    /// <param name="on_close">Lets the opener show the new name and avatar.</param>
    public static void Open(Action? on_close = null)
    {
        AddAndPop(instance);
        // Set on every opening, so a null also clears the action of an earlier opener.
        instance.on_hide_action = on_close;
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<PlayerProfilePanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("save_button", OnClickSave);
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("player_badge", OnClickAvatar);
    }

    public override void Show()
    {
        ManagedPrefs.SetInt(KEY_PROFILE_SEEN, 1);
        Sync();
        base.Show();
    }

    public override void Step()
    {
        sync_parent.SetActive(sync);
        base.Step();
    }

    void Sync()
    {
        var look = PlayerLook.Own;
        player_name_i.Text = look.name;
        Node.Require("no_name_parent").SetActive(!HasName);
        Node.Require<Portrait>("player_badge").ShowPlayer(look.avatar_id);
        // Index counts from 0 and the nodes from 1: medals of "3,0,1" put 3 in medal_1, 0 in
        // medal_2 and 1 in medal_3.
        foreach (var (place, count) in look.medals_count.Index()) Node.SetText($"medal_{place + 1}", $"{count}");
    }

    void OnClickAvatar()
    {
        Audio.Play("click");
        PlayerAvatarSelectPanel.instance.SetOnClickGetId(PlayerData.SetAvatarID);

        // The profile only steps aside for the picker: its opener's action waits for the real close.
        var on_close = on_hide_action;
        on_hide_action = null;
        Add(this);
        AddAndPop(PlayerAvatarSelectPanel.instance);
        on_hide_action = on_close;
    }

    void OnClickSave()
    {
        if (sync) return;
        Audio.Play("click");

        string name = player_name_i.Text;
        // The length is checked before sync goes up, so a refused name leaves the button usable.
        if (name.Length < SHORTEST_NAME)
        {
            Messages.Above(Node, "Please enter at least 2 characters");
            return;
        }
        sync = true;
        // The name sent travels with the callback, so OnSaved stores that one even if the field
        // has been edited since.
        Connection.Get().ChangeName(name, PlayerData.GetAvatarID(), (reply, error) => OnSaved(name, reply, error));
    }

    void OnSaved(string name, string reply, bool error)
    {
        // Lowered before the early return, or a popup closed during the save would refuse to save
        // when opened again.
        sync = false;
        if (!IsCurrent) return;
        if (error)
        {
            Messages.Above(Node, Messages.ERROR);
            Pop(canvas_id);
        }
        else if (reply == "success")
        {
            // The device takes the new name only after the server has accepted it.
            PlayerData.SetPlayerName(name);
            Pop(canvas_id);
        }
        else if (reply == "no_player")
        {
            Messages.Above(Node, "error, please try again");
            // The popup stays open here and after a refused name, so the player can press Save
            // again.
            Connection.Get().SyncLocalPlayerState();
        }
        else if (reply == "profanity")
        {
            Messages.Above(Node, Messages.NAME_REFUSED);
        }
    }
}

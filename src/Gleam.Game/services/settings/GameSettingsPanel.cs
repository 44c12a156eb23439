/*
 * Wires the buttons of the settings popup to the game's services and redraws what may have changed
 * while it was closed. Init registers the instance and finds the exit confirmation, so it has to
 * run before Show, which calls Sync ahead of the base class. The mark for a waiting support answer
 * is kept in a static run-local flag and not in the node, so other panels can set it without this
 * one being open.
 */
namespace Gleam.Game;

/// <summary>The map's settings: the player's switches, and the doors to the profile, the cloud save and support.</summary>
public sealed class GameSettingsPanel : PanelBase
{
    static readonly RunLocal<bool> contact_us_indication = new();

    Node exit_game_verify = null!;

    public static GameSettingsPanel instance => Singleton<GameSettingsPanel>.Instance!;

    /// <summary>Marks a support answer as waiting, unless <paramref name="only_refresh"/>, and redraws the dot.</summary>
    public static void ShowContactUsIndication(bool only_refresh)
    {
        if (!only_refresh) contact_us_indication.Value = true;
        // Until Init has set the instance the whole chain is skipped, and the flag carries the
        // mark until Sync draws it.
        Singleton<GameSettingsPanel>.Instance?.Node.Require("notify").SetActive(contact_us_indication.Value);
    }

    public static void OnClickPrivacyPolicy()
    {
        Audio.Play("click");
        AppSettings.OpenPrivacyPage();
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<GameSettingsPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        exit_game_verify = Node.Require("exit_game_verify");
        Audio.Get().RegisterToMute(Node.Require<Button>("music_button"), is_music: true);
        Audio.Get().RegisterToMute(Node.Require<Button>("sound_button"), is_music: false);

        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("privacy_policy_button", OnClickPrivacyPolicy);
        Node.OnClick("share_button", () => SDKManager.Get().Share());
        Bind("change_name_button", () => PlayerProfilePanel.Open());
        Bind("save_progress_button", () => AddAndPop(SaveProgressPanel.instance));
        Bind("contact_us_button", OpenSupport);
        Bind("chat_button", ToggleChat);
        Bind("exit_game_button", () => exit_game_verify.SetActive(true));
        Bind("no_button", () => exit_game_verify.SetActive(false));
        Bind("yes_button", () => Run.Current.RequestQuit());
    }

    public override void Show()
    {
        Sync();
        base.Show();
    }

    static void OpenSupport()
    {
        AddAndPop(ContactUsPanel.instance);
        contact_us_indication.Value = false;
        // Passing false here would set the flag that was just cleared.
        ShowContactUsIndication(only_refresh: true);
    }

    /// <summary>
    /// The click sounds before the action runs. OnClickPrivacyPolicy plays its own, so binding it
    /// through here would sound twice.
    /// </summary>
    void Bind(string button, Action action) => Node.OnClick(button, () =>
    {
        Audio.Play("click");
        action();
    });

    void Sync()
    {
        // A confirmation that was left open would otherwise still be there at the next Show.
        exit_game_verify.SetActive(false);
        ShowContactUsIndication(only_refresh: true);
        Node.SetText("version_text", $"Gleam {AppSettings.Current.Version}");

        bool disabled = PlayerData.GetChatDisabled() == 1;
        Node.Require("chat_button").SetHue(disabled ? Palette.Grey : Palette.Green);
        Node.SetText("chat_button", disabled ? "Chat:disabled" : "Chat:enabled");
    }

    void ToggleChat()
    {
        // A stored 0 becomes (0 + 1) % 2 = 1, disabled, and a stored 1 becomes 2 % 2 = 0, enabled.
        PlayerData.SetChatDisabled((PlayerData.GetChatDisabled() + 1) % 2);
        Sync();
    }
}

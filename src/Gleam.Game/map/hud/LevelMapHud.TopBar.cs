/*
 * Connects the coin and lives counters to their panels and keeps the lives, avatar and medals up
 * to date. TopBarInit runs once from Init. Step then calls UpdatePlayerBadge and UpdateLives every
 * frame, while RefreshMedals runs only with the slower refresh. Lives are rewritten only when the
 * state remembered in lives_shown has changed.
 */
namespace Gleam.Game;

// The counters, the player's badge and the medals.
public sealed partial class LevelMapHud
{
    public readonly Image coin_image = root.Require<Image>("coin_icon");
    public readonly Image lives_image = root.Require<Image>("lives_icon");

    readonly Label lives_text = root.Require<Label>("lives_text");
    readonly Label lives_time_duration_text = root.Require<Label>("duration_text");
    readonly Portrait player_badge = root.Require<Portrait>("player_badge");
    readonly Node medals_parent = root.Require("medals_parent");

    /// <summary>All that the lives counter depends on, as it was when the counter was last written.</summary>
    (int now, int zero_stamp, int unlimited_stamp) lives_shown;

    void TopBarInit()
    {
        CurrencyTracker.AddText(Node.Require<Label>("coins_text"));
        Node.OnClick("coins_parent", OnClickCoins);
        Node.OnClick("lives_parent", OnClickLives);
    }

    void OnClickCoins()
    {
        if (AcceptClick()) IAPPanel.AddAndShow(null);
    }

    void OnClickLives()
    {
        // Asks the map directly instead of through AcceptClick, which would play the click even
        // when only the message about full lives follows.
        if (!LevelMap.Current.CanClickHUDButton()) return;

        if (LivesManager.IsLivesFull())
        {
            FadeTextMessage.Get().ShowMessage("Your lives are full!", lives_image.Node.Position.Y);
            return;
        }
        Audio.Play("click");
        PanelBase.AddAndPop(OutOfLivesPanel.instance);
    }

    void UpdatePlayerBadge() => player_badge.ShowPlayer(PlayerData.GetAvatarID());

    void UpdateLives()
    {
        // The current time is part of the state because the countdown texts change with it even
        // when both stamps stand still. Anything new that the counter shows should join this
        // tuple, or its change would wait for the next time stamp.
        var state = (TimeParser.GetTimeStamp(), LivesManager.GetZeroLivesStamp(), LivesManager.GetUliminitedLivesStamp());
        if (state == lives_shown) return;
        lives_shown = state;

        if (LivesManager.IsUnlimitedLives())
        {
            lives_image.Sprite = GlobalData.Get().unlimited_lives_sprite;
            // Clears the number left from counted lives, as the sprite alone stands for unlimited
            // ones.
            lives_text.Text = "";
            lives_time_duration_text.Text = LivesManager.GetUnlimitedLivesTimeString();
        }
        else
        {
            lives_image.Sprite = GlobalData.Get().lives_sprite;
            lives_text.SetNumber(LivesManager.GetLivesLeft());
            lives_time_duration_text.Text = LivesManager.GetNextLivesTimeString();
        }
    }

    void RefreshMedals()
    {
        int[] counts = PlayerProfilePanel.MedalsStringToIntArray(PlayerData.GetMedalsString());
        for (int place = 0; place < counts.Length; place++)
        {
            // Counts and medal nodes are matched by index, so medals_parent needs at least as many
            // children as there are counts, in the same order.
            var medal = medals_parent.Children[place];
            // A medal the player has none of is hidden, not shown with a zero.
            medal.SetActive(counts[place] > 0);
            medal.GetInChildren<Label>().SetNumber(counts[place]);
        }
    }
}

/*
 * Feeds a win into the piggy bank and shows the result on its button. FeedPiggy adds the progress,
 * syncs the bank panel and only then redraws, because RefreshPiggy reads the panel's tier and
 * coins. A tap opens the bank, whose hide action brings this panel back and redraws the button.
 */
namespace Gleam.Game;

// The piggy bank that a win drops coins into.
public sealed partial class LevelStartPanel
{
    public const int PIGGY_PROGRESS_PER_WIN = 13;

    Node piggy => field ??= Node.Require("piggy_parent");

    public void RefreshPiggy()
    {
        piggy.SetActive(PiggyEvent.IsActive());
        if (!piggy.ActiveSelf) return;

        var bank = PiggyBankPanel.instance;
        var front = piggy.Require<Image>("piggy_front");
        var sprite = bank.piggy_sprites[Math.Clamp(bank.current_tier - 1, 0, bank.piggy_sprites.Count - 1)];
        front.Sprite = piggy.Require<Image>("piggy_back").Sprite = sprite;
        front.Fill = Mathf.Clamp01((float)PiggyEvent.GetProgress() / PiggyEvent.GetProgressMax());
        piggy.SetText("piggy_coin_text", $"{bank.coins}");
    }

    void FeedPiggy()
    {
        // Picked before the progress goes in, so the win that fills the bank still plays Add.
        var clip = PiggyEvent.IsFull() ? PiggyButtonLayout.Full : PiggyButtonLayout.Add;
        PiggyEvent.AddProgress(PIGGY_PROGRESS_PER_WIN);
        PiggyBankPanel.instance.SyncValues();
        RefreshPiggy();
        RunAfterShow(() =>
        {
            piggy.SetActive(true);
            piggy.Get<Animator>().Play(clip.Name);
        });
    }

    void OnClickPiggy()
    {
        Audio.Play("click");
        AddAndPop(PiggyBankPanel.instance);
        PiggyBankPanel.instance.on_hide_action = () =>
        {
            AddAndPop(this);
            RefreshPiggy();
        };
    }
}

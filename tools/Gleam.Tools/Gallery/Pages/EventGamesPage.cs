/*
 * Photographs the wheel, keys, daily gift, piggy bank and welcome gift popups by driving each
 * event's static state and opening its panel again. Most pictures share one game, so state builds
 * up and the order of the steps matters. The beginner's key picture and the piggy bank start games
 * of their own, and game.Use() must follow them before the shared game is driven again.
 */
namespace Gleam.Tools;

/// <summary>The wheel and the welcome gift, and the events that are switched off: keys, piggy bank and daily gift.</summary>
internal sealed class EventGamesPage : IGalleryPage
{
    public void Draw(Album album)
    {
        using var game = EventShots.Start();
        DrawWheel(album, game);
        DrawKeys(album, game);
        DrawDailyGift(album, game);
        DrawPiggyBank(album);

        game.Use();
        album.ShootPopup("welcome_gift", game, WelcomeGiftPanel.instance, 1.5f);
    }

    private static void DrawWheel(Album album, GameDriver game)
    {
        album.ShootPopup("wheel_free", game, WheelPanel.instance);
        game.Click("spin_button");
        album.Strip("wheel_spin", game, 12, 42);
        // The first spin has to be counted before the button is clicked again; the next picture is
        // taken three seconds into the second spin.
        game.WaitForText("1/3");
        album.ShootAfterClick("wheel_spinning", game, "spin_button", 3);
        game.TakeGift();
        WheelEvent.window.AddBarProgressCount(3);
        WheelEvent.window.ClaimGift();
        album.ShootPopup("wheel_video", game, WheelPanel.instance, 2.5f);

        WheelEvent.UseVideoSpin();
        WheelEvent.window.OnPurchase();
        album.ShootPopup("wheel_waiting_bought", game, WheelPanel.instance);
        album.ShootAfterClick("wheel_rules", game, "info_btn");
    }

    private static void DrawKeys(Album album, GameDriver game)
    {
        album.ShootPopup("keys_new", game, KeysEventPanel.instance);
        album.ShootAfterClick("keys_rules", game, "info_btn");
        TurnTwo(KeyCard.HiddenKey);
        TurnTwo(KeyCard.HiddenBlank);
        album.ShootPopup("keys_found", game, KeysEventPanel.instance, 1);

        // TOP - 2 leaves room for the two hidden keys turned above. The ladder is then full and
        // the loop claims its gifts one by one.
        KeyEvent.window.AddBarProgressCount(GiftLadder.TOP - 2);
        for (int gift = 0; gift < GiftLadder.GIFTS; gift++) KeyEvent.window.ClaimGift();
        album.ShootPopup("keys_finished", game, KeysEventPanel.instance, 1);

        // Adverts are not loaded for a beginner.
        using (var beginner = EventShots.Start(save => save.LevelsCompleted(1)))
        {
            // EventShots.Start sets 30 completed levels and then runs the callback, so this save
            // ends with 1.
            KeyEvent.Sync();
            TurnTwo(KeyCard.HiddenKey);
            album.ShootPopup("keys_no_advert", beginner, KeysEventPanel.instance);
        }
        game.Use();

        static void TurnTwo(KeyCard kind)
        {
            // Reads card states lazily while turning, and Take(2) stops the search after the
            // second match. With fewer matches it turns only those.
            foreach (int card in Enumerable.Range(0, KeyEvent.CARD_COUNT).Where(card => KeyEvent.GetCardState(card) == kind).Take(2))
                KeyEvent.TurnCard(card);
        }
    }

    private static void DrawDailyGift(Album album, GameDriver game)
    {
        album.ShootPopup("daily_gift_first", game, DailyGiftPanel.instance);
        DailyGift.Claim(0);
        game.MoveClock(TimeSpan.FromDays(1));
        // Claiming again after the clock moves leaves nothing to take today, so the popup shows
        // tomorrow's gift.
        DailyGift.Claim(1);
        album.ShootPopup("daily_gift_tomorrow", game, DailyGiftPanel.instance);
    }

    private static void DrawPiggyBank(Album album)
    {
        using var game = EventShots.Start();
        PiggyEvent.Sync();
        // The amounts add up until Break resets them: 26, then 26 + 39 = 65; after Break(1), 104;
        // after Break(2), 65 and then 65 + 39 = 104 before the last chance.
        Shoot("piggy_filling", 26);
        Shoot("piggy_half", 39);
        Break(1);
        Shoot("piggy_tier_2_full", 104);
        Break(2);
        Shoot("piggy_tier_3", 65);
        PiggyEvent.AddProgress(39);
        game.MoveClock(TimeSpan.FromHours(1));
        Shoot("piggy_last_chance", 0);
        album.ShootAfterClick("piggy_warning", game, "exit_button");
        Break(3);
        Shoot("piggy_all_claimed", 0);

        void Shoot(string name, int progress)
        {
            // Adds to the progress rather than setting it, so 0 photographs the bank as it stands.
            PiggyEvent.AddProgress(progress);
            album.ShootPopup(name, game, PiggyBankPanel.instance, 1);
        }

        static void Break(int tier)
        {
            PiggyEvent.OnPurchase(tier);
            PiggyEvent.ResetProgress();
        }
    }
}

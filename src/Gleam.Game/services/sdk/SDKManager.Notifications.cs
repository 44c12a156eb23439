/*
 * Schedules a fixed series of reminders over eight weeks, plus one for when lives are full.
 * SetNotifications clears everything and lays the series out anew, so the lives reminder must be
 * added after it.
 */
namespace Gleam.Game;

// Reminders. All count from the moment they are scheduled, so every start and every change of lives moves them on.
public sealed partial class SDKManager
{
    /// <summary>
    /// Kept clear of the series, whose ids run from 1 to 8.
    /// </summary>
    const int LIVES_REMINDER_ID = 100;

    static readonly int[] reminder_days = [1, 2, 7, 14, 21, 28, 42, 56];

    static readonly (string title, string text)[] reminder_texts =
    [
        ("Daily Gift is Ready!", "We have a Free Gift for you, tap to Play!"),
        ("Lets Play!", "Its time to Play!"),
        ("Its Fun time!", "Time to play, its fun!"),
        ("Are you ready?", "Lets play and solve fun levels!"),
    ];

    /// <summary>Schedules "Lives Full!" that many seconds ahead; 0 or less withdraws it.</summary>
    public void SendLivesFullNotification(int seconds)
    {
        if (!all_init_finish || !Platform.Notifications.IsSupported) return;
        // With no lives reminder on record there is nothing to withdraw, and returning here avoids
        // rescheduling the whole series.
        if (seconds <= 0 && Prefs.GetInt(SDKKeys.LIVES_REMINDER) != 1) return;

        Prefs.SetInt(SDKKeys.LIVES_REMINDER, seconds > 0 ? 1 : 0);
        SetNotifications();
        if (seconds > 0) SetNotificationInternal(seconds, "Lives Full!", "Time to Play! your lives are Full", LIVES_REMINDER_ID);
    }

    static void SetNotifications()
    {
        if (!Platform.Notifications.IsSupported) return;

        Platform.Notifications.CancelAll();
        for (int i = 0; i < reminder_days.Length; i++)
        {
            // The texts repeat after four: index 4, due in 21 days, gets "Daily Gift is Ready!"
            // again, under id 5.
            var (title, text) = reminder_texts[i % reminder_texts.Length];
            SetNotificationInternal(reminder_days[i] * SECONDS_PER_DAY, title, text, id: i + 1);
        }
    }

    static void SetNotificationInternal(int seconds, string title, string body, int id) =>
        Platform.Notifications.Schedule(channel: $"{id}", title, body, Run.Current.Host.Clock.GetLocalNow().AddSeconds(seconds));
}

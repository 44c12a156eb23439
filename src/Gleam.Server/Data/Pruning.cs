namespace Gleam.Server;

/// <summary>Once a day, what is kept only to be shown goes once it no longer is.</summary>
internal static class Pruning
{
    /// <summary>Long enough for whoever answers to look back on what a player wrote before.</summary>
    private const int DaysAnsweredMessagesStay = 30;

    public static void Prune(Database db, Moment now)
    {
        if (db.Number($"SELECT day FROM progress WHERE chore = 'pruning'") >= now.Day) return;
        db.Execute($"""
            DELETE FROM support_messages
            WHERE sent_at < {now.Seconds - DaysAnsweredMessagesStay * (long)Moment.SecondsPerDay} AND sent_at <= coalesce(
                (SELECT at FROM support_answered a WHERE a.player_id = support_messages.player_id), -1)
            """);
        // A delivered gift is handed out again for a day or two, and counts among its sender's helps of the week.
        db.Execute($"""
            DELETE FROM gifts WHERE is_delivered AND day < {Math.Min(now.WeekStart, now.Day - GiftHandlers.RepeatedDays)}
            """);
        db.Execute($"INSERT OR REPLACE INTO progress VALUES ('pruning', {now.Day})");
    }
}

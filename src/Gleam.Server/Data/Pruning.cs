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
        db.Execute($"INSERT OR REPLACE INTO progress VALUES ('pruning', {now.Day})");
    }
}

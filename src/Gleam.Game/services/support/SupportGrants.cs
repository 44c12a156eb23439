using System.Globalization;

namespace Gleam.Game;

/// <summary>
/// The coins and the level of a support answer, from the press that asks the server for them until they are the player's. Each ask
/// has a key, and the server answers every request with that key alike. The ask is owed, through <see cref="PendingGrants"/>, until
/// the first reply that can be read: a reply that is lost, or that a killed or closed game never had, is asked for again with the
/// same key (at the next press, the next player sync or the next start), and any other reply to that key finds nothing owed.
/// </summary>
public static class SupportGrants
{
    // The last key that an ask took, so that no later ask takes it again whatever the clock does.
    const string LAST_KEY = "ctusk";

    const int KEYS_PER_SECOND = 1000;

    sealed class Ask(bool is_level, long key, SupportAnswer? offer)
    {
        public readonly bool is_level = is_level;
        public readonly long key = key;

        /// <summary>The answer that the player pressed for; null for an ask of an earlier run.</summary>
        public readonly SupportAnswer? offer = offer;

        public int in_flight;

        public string Record => PendingGrants.SupportRecord(is_level, key);
    }

    static readonly RunLocal<Ask?> coins_ask = new(() => null);
    static readonly RunLocal<Ask?> level_ask = new(() => null);

    /// <summary>Asks for the coins or the level of the answer, or again for those asked for before and not yet had.</summary>
    /// <param name="offer">The answer shown, which a new ask is for.</param>
    /// <param name="done">With each reply to this request: false when it failed or could not be read.</param>
    public static void Request(bool is_level, SupportAnswer offer, Action<bool>? done)
    {
        ref var owed = ref Owed(is_level);
        if (owed is null)
        {
            owed = new Ask(is_level, NewKey(), offer);
            PendingGrants.Remember(owed.Record);
        }
        Send(owed, done);
    }

    /// <summary>For an ask that an earlier run made and never had the reply to. It is owed again from now on.</summary>
    internal static void AskAgain(bool is_level, long key)
    {
        var ask = Owed(is_level) = new Ask(is_level, key, offer: null);
        PendingGrants.Remember(ask.Record);
        Send(ask, null);
    }

    /// <summary>After a player sync, which shows that the server is there: asks again for what is owed and not under way.</summary>
    public static void AskForOwed()
    {
        foreach (var ask in (Ask?[])[coins_ask.Value, level_ask.Value])
        {
            if (ask is { in_flight: 0 }) Send(ask, null);
        }
    }

    static ref Ask? Owed(bool is_level) => ref is_level ? ref level_ask.Value : ref coins_ask.Value;

    static long NewKey()
    {
        long.TryParse(ManagedPrefs.GetString(LAST_KEY), NumberStyles.None, CultureInfo.InvariantCulture, out long last);
        long key = Math.Max(last + 1, (long)TimeParser.GetTimeStamp() * KEYS_PER_SECOND);
        ManagedPrefs.SetString(LAST_KEY, key.ToString(CultureInfo.InvariantCulture));
        return key;
    }

    static void Send(Ask ask, Action<bool>? done)
    {
        ask.in_flight++;

        // In the next frame, after the commit of the frame that owes it: the server hands nothing out that a kill could make the game
        // forget, unless saving fails, which the player is told of.
        Run.Current.Post(() =>
        {
            Action<string, bool> settle = (reply, error) => Settle(ask, reply, error, done);
            if (ask.is_level) Connection.Get().SendContactUsConsumeLVL(ask.key, settle);
            else Connection.Get().SendContactUsConsumeCoins(ask.key, settle);
        });
    }

    static void Settle(Ask ask, string reply, bool error, Action<bool>? done)
    {
        ask.in_flight--;
        bool is_read = int.TryParse(reply.Replace(ask.is_level ? "lvl," : "coins,", ""), out int amount);
        if (!error && is_read && Owed(ask.is_level) == ask)
        {
            Owed(ask.is_level) = null;
            PendingGrants.Forget(ask.Record);
            ContactUsPanel.Take(ask.is_level, Math.Max(amount, 0), ask.offer);
        }
        done?.Invoke(!error && is_read);
    }
}

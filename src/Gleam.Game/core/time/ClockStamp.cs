namespace Gleam.Game;

/// <summary>
/// A saved moment from which a wait or a window is counted, read by a clock that may have been set back since it was saved. A
/// moment that lies ahead of the clock counts as now, and is saved so: nothing then waits longer than its own length.
/// <para>
/// A clock that is put forward again cannot be told from one that had been ahead when the moment was saved and has been put
/// right, and then slept or ran on, so a wait keeps the moment it now has: at worst it ends early. A window, in which the player
/// has something to lose when it ends, sets its moment aside and takes it back when the clock is put forward to it again, so that a
/// clock set back and returned leaves it as it was; at worst it lasts longer. A clock that merely runs on to the moment while the
/// game runs does not bring it back.
/// </para>
/// </summary>
/// <param name="lead">How far the saved value lies after the moment that it stands for, as the time at which lives are full again
/// lies after the time at which there were none.</param>
/// <param name="comes_back">Whether the moment is set aside and taken back, as a window's is.</param>
public sealed class ClockStamp(string key, int lead = 0, bool comes_back = false)
{
    /// <summary>When each moment was set aside; one set aside in an earlier run is not here.</summary>
    static readonly RunLocal<Dictionary<string, ClockMark>> set_aside_at = new(() => []);

    /// <summary>The moment that was set aside and the one saved in its place, "original|settled"; empty while there is none.</summary>
    readonly string set_aside_key = key + "bc";

    /// <summary>The moment as it counts now; writing one begins anew.</summary>
    public int Value
    {
        get => Read();
        set => ManagedPrefs.SetInt(key, value);
    }

    int Read()
    {
        int value = ManagedPrefs.GetInt(key), now = TimeParser.GetTimeStamp();
        if (!comes_back) return value - lead > now ? Settle(now) : value;
        if (ReadSetAside() is not var (original, settled)) return value - lead > now ? SetAside(value, now) : value;

        // A moment saved since then owes nothing to the one set aside.
        if (value != settled) return Forget(value);
        if (original - lead <= now)
        {
            bool put_forward = WasPutForward(now);
            Forget(value);
            if (!put_forward) return value;
            ManagedPrefs.SetInt(key, original);
            return original;
        }
        return value - lead > now ? SetAside(original, now) : value;
    }

    int SetAside(int original, int now)
    {
        ManagedPrefs.SetString(set_aside_key, $"{original}|{now + lead}");
        set_aside_at.Value[key] = ClockMark.At(now);
        return Settle(now);
    }

    int Settle(int now)
    {
        ManagedPrefs.SetInt(key, now + lead);
        return now + lead;
    }

    (int Original, int Settled)? ReadSetAside()
    {
        string text = ManagedPrefs.GetString(set_aside_key);
        if (text.Length == 0) return null;
        return text.Split('|') is [var original, var settled]
            && int.TryParse(original, out int was) && int.TryParse(settled, out int is_now)
                ? (was, is_now)
                : null;
    }

    int Forget(int value)
    {
        ManagedPrefs.SetString(set_aside_key, "");
        set_aside_at.Value.Remove(key);
        return value;
    }

    /// <summary>Whether the clock was put forward since the moment was set aside. After a restart that is not known: it is taken
    /// so.</summary>
    bool WasPutForward(int now) => !set_aside_at.Value.TryGetValue(key, out var mark) || mark.WasPutForward(now);
}

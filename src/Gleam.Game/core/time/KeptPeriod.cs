namespace Gleam.Game;

/// <summary>
/// When progress kept for a period (a day, a week) starts over. Only a later period starts it over: a clock that is set back shows
/// an earlier one for a while, and is returned. A clock that stays behind the kept period for a whole period's length is believed,
/// as one that was ahead before and has been put right, and the progress starts over then; by that time a clock that was set back
/// has seen the kept period end as well. While the game runs, a clock put forward that is still behind counts as a correction, not
/// as time gone by, and the count starts again; with the game closed, time is taken as it comes.
/// </summary>
public sealed class KeptPeriod(string held_since_key, int length)
{
    /// <summary>When the clock was first seen behind the kept period; 0 while it is not.</summary>
    readonly StoredInt held_since = new(held_since_key);

    /// <summary>The clock and the run's own time when each hold was last looked at in this run.</summary>
    static readonly RunLocal<Dictionary<string, ClockMark>> last_looked = new(() => []);

    public bool StartsOver(int current, int kept)
    {
        int now = TimeParser.GetTimeStamp(), since = held_since.Value;
        if (current < kept && since != 0 && WasPutForward(now)) since = 0;
        if (current >= kept || (since != 0 && since <= now && now - since >= length))
        {
            if (held_since.Value != 0) held_since.Value = 0;
            last_looked.Value.Remove(held_since_key);
            return current != kept;
        }

        // A clock set back further, or put forward while it is still behind, starts the count again.
        if (since == 0 || since > now) held_since.Value = now;
        last_looked.Value[held_since_key] = ClockMark.At(now);
        return false;
    }

    bool WasPutForward(int now) => last_looked.Value.TryGetValue(held_since_key, out var last) && last.WasPutForward(now);
}

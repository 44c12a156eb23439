namespace Gleam.Game;

/// <summary>
/// Polls the server's replacement move budgets, and keeps a record of the budget that each level was first started with.
/// The level flow applies neither.
/// </summary>
public sealed class BalanDataManager : Component
{
    const int UNKNOWN = -1;
    const float POLL_PERIOD = 600;
    const float RETRY_WAIT = 60;
    const string RECORD_KEY = "balanlvl";
    const string RECORD_VERSION_KEY = "balanlvlset";

    readonly List<LevelAdjustment> live_data = [];
    float last_request_time = float.PositiveInfinity;

    public static BalanDataManager Get() => Singleton<BalanDataManager>.Instance ??= Stage.AddPersistent(new BalanDataManager());

    /// <summary>The level's budget or -1. With <paramref name="live"/>, the server's word comes before the record.</summary>
    public int GetMovesByLevel(int lvl, bool live)
    {
        var proposed = live_data.FindAll(adjustment => live && adjustment.Level == lvl);
        if (proposed.Count == 0) return ReadRecord()?.GetValueOrDefault(lvl, UNKNOWN) ?? UNKNOWN;

        var preferred = proposed.FindAll(adjustment => adjustment.State == 0);
        return preferred.Count > 0 ? preferred.MaxBy(adjustment => adjustment.ProgressId).Moves : Rng.Game.Pick(proposed).Moves;
    }

    public void OnStartLevel(int lvl, int moves)
    {
        if (ReadRecord() is not { } record) return;

        if (!record.TryAdd(lvl, moves)) Clog.LogError("err");
        else ManagedPrefs.SetString(RECORD_KEY, string.Join(',', record.Select(pair => $"{pair.Key},{pair.Value}")));
    }

    public override void Step()
    {
        last_request_time += Time.Delta;
        if (last_request_time <= POLL_PERIOD) return;

        last_request_time = 0;
        Connection.Get().GetBalnData(PlayerData.GetMaxLevelCompleted(), OnAdjustments);
    }

    /// <summary>Moves by level; null when the record is damaged by naming a level twice.</summary>
    static OrderedDictionary<int, int>? ReadRecord()
    {
        if (ManagedPrefs.GetInt(RECORD_VERSION_KEY) != Connection.GetLevelSetVersion())
        {
            ManagedPrefs.SetString(RECORD_KEY, "");
            ManagedPrefs.SetInt(RECORD_VERSION_KEY, Connection.GetLevelSetVersion());
        }

        var record = new OrderedDictionary<int, int>();
        string stored = ManagedPrefs.GetString(RECORD_KEY);
        if (stored.Length == 0) return record;

        foreach (string[] pair in stored.Split(',').Chunk(2))
        {
            if (pair.Length < 2 || !int.TryParse(pair[0], out int level) || !int.TryParse(pair[1], out int moves))
            {
                Clog.LogError("err2");
            }
            else if (!record.TryAdd(level, moves))
            {
                Clog.LogError("err");
                return null;
            }
        }
        return record;
    }

    /// <summary>A reply that is not JSON at all, like a busy server's word, is not worth an early retry.</summary>
    static bool HoldsJson(string text) => text.TrimStart() is ['{' or '[', ..];

    void OnAdjustments(string text, bool error)
    {
        live_data.Clear();
        if (!error && (!HoldsJson(text) || TryRead(JsonView.Parse(text)))) return;

        live_data.Clear();
        last_request_time = POLL_PERIOD - RETRY_WAIT;
    }

    bool TryRead(JsonView reply)
    {
        foreach (var row in reply["lvladj_get"]["data"].Items)
        {
            if (LevelAdjustment.Read(row) is not { } adjustment) return false;
            live_data.Add(adjustment);
        }
        return reply.Exists;
    }
}

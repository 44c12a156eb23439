/*
 * Draws random prizes with Rng.Game. The small, medium and big variants share GetRandomID and
 * differ only in the size they build, while a start prize draws its size too. Drawing lives also
 * stores the day number.
 */
namespace Gleam.Game;

public sealed partial class Prize
{
    const string LAST_LIVES_PRIZE_DAY_KEY = "uldid";

    static readonly int[] random_kinds = [ID_COIN, ID_LIVES];
    static readonly int[] start_kinds = [ID_IN_GAME_START_BOOST, ID_IN_GAME_START_MOVES];

    public static Prize GetRandomSmallPrize(string meta, IReadOnlyCollection<int>? include_types = null) =>
        GetSmallPrize(GetRandomID(include_types), meta);

    public static Prize GetRandomMediumPrize(string meta, IReadOnlyCollection<int>? include_types = null) =>
        GetMediumPrize(GetRandomID(include_types), meta);

    public static Prize GetRandomBigPrize(string meta, IReadOnlyCollection<int>? include_types = null) =>
        GetBigPrize(GetRandomID(include_types), meta);

    /// <summary>Coins or unlimited lives, as far as the list allows them; 0, an empty prize, when it allows neither.</summary>
    public static int GetRandomID(IReadOnlyCollection<int>? include_types)
    {
        // No list allows both kinds, an empty list neither; other kinds in it are ignored.
        int[] candidates = Array.FindAll(random_kinds, kind => include_types?.Contains(kind) ?? true);
        if (candidates.Length == 0) return 0;

        int id = Rng.Game.Pick(candidates);
        // Recorded as the id is drawn, so it counts even if the prize is never granted.
        if (id == ID_LIVES) SetLastUnlimitedLivesPrizeDayID(GetTodayID());
        return id;
    }

    public static Prize GetRandomStartPrize(string meta)
    {
        int id = Rng.Game.Pick(start_kinds);
        // Below 70 is small, 70 to 89 medium, the rest big.
        int size = Rng.Game.Range(0, 100) switch
        {
            < 70 => SIZE_SMALL,
            < 90 => SIZE_MED,
            _ => SIZE_BIG,
        };
        return GetPrize(size, id, meta);
    }

    /// <summary>
    /// Integer division drops the time of day: a stamp of 2.5 days gives 2.
    /// </summary>
    public static int GetTodayID() => TimeParser.GetTimeStamp() / TimeParser.DAY;

    public static int GetLastUnlimitedLivesPrizeDayID() => ManagedPrefs.GetInt(LAST_LIVES_PRIZE_DAY_KEY);

    public static void SetLastUnlimitedLivesPrizeDayID(int id) => ManagedPrefs.SetInt(LAST_LIVES_PRIZE_DAY_KEY, id);
}

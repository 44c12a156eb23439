/*
 * Stores how far the player has got, the stars and score of each level, and some counters and
 * flags about play. Values of a level or tutorial sit under a key with its number appended, the
 * others under one key each. Stars are the exception on reading: GetLevelStars lets the restored
 * level limit override what SetLevelStars has stored.
 */
namespace Gleam.Game;

public static partial class PlayerData
{
    const int RESTORED_LEVEL_STARS = 3;

    public static int GetMaxLevelCompleted() => ReadInt(Key.max_level_completed);

    public static void SetMaxLevelCompleted(int level)
    {
        Connection.TrySaveGame();
        ManagedPrefs.SetInt(Key.max_level_completed, level);
    }

    /// <summary>
    /// The limit is inclusive. It reads 0 until it is set, so levels from 1 up then show their own
    /// stars.
    /// </summary>
    public static int GetSaveProgressMaxLevel() => ReadInt(Key.save_progress_mlc);
    public static void SetSaveProgressMaxLevel(int level) => ManagedPrefs.SetInt(Key.save_progress_mlc, level);

    /// <summary>A cloud save carries no stars, so every level that one restored counts as perfect.</summary>
    public static int GetLevelStars(int lvl) =>
        GetSaveProgressMaxLevel() >= lvl ? RESTORED_LEVEL_STARS : ReadInt(Indexed(Key.level_stars, lvl));

    /// <summary>
    /// The amount is stored even where the limit hides it: with a limit of 40, level 12 set to 1
    /// still reads 3, while level 41 reads what was set.
    /// </summary>
    public static void SetLevelStars(int lvl, int amount) => ManagedPrefs.SetInt(Indexed(Key.level_stars, lvl), amount);

    public static int GetLevelScore(int lvl) => ReadInt(Indexed(Key.level_score, lvl));
    /// <summary>
    /// Replaces the old score even with a lower one; keeping the best is up to the caller.
    /// </summary>
    public static void SetLevelScore(int lvl, int amount) => ManagedPrefs.SetInt(Indexed(Key.level_score, lvl), amount);

    public static int GetTrysToWin() => ReadInt(Key.trys_to_win);
    public static void SetTrysToWin(int value) => ManagedPrefs.SetInt(Key.trys_to_win, value);

    public static int GetLevelStartVersion() => ReadInt(Key.level_start_version);
    public static void SetLevelStartVersion(int value) => ManagedPrefs.SetInt(Key.level_start_version, value);

    public static int GetWonTutorial(int id) => ReadInt(Indexed(Key.tutorial_won, id));
    public static void SetWonTutorial(int id, int value) => ManagedPrefs.SetInt(Indexed(Key.tutorial_won, id), value);

    /// <summary>
    /// Stored the other way round: a missing key reads 0 and gives true, and setting false writes
    /// 1.
    /// </summary>
    public static bool GetPreGameBoosterTut() => ReadInt(Key.pre_game_booster_tut) == 0;
    public static void SetPreGameBoosterTut(bool value) => WriteFlag(Key.pre_game_booster_tut, !value);

    public static bool GetTapToSkipGamePressed() => ReadFlag(Key.tap_to_skip_game);
    public static void SetTapToSkipGamePressed(bool value) => WriteFlag(Key.tap_to_skip_game, value);

    public static bool GetIsDoubleTokens() => ReadFlag(Key.double_tokens);
    public static void SetIsDoubleTokens(bool value) => WriteFlag(Key.double_tokens, value);

    public static int GetLastClaimedLevelMapGift() => ReadInt(Key.last_cliamed_level_map_gift);
    public static void SetLastClaimedLevelMapGift(int level) => ManagedPrefs.SetInt(Key.last_cliamed_level_map_gift, level);
}

/*
 * Builds a fresh tape for each effect by chaining layers, and pairs it with a file name and a
 * target peak. All joins the four groups into one list; Star and Fanfare hold the recipes that
 * several rewards share. Each call on a tape adds to the samples already there and returns the
 * same tape, so layers overlap unless their start times keep them apart. Order matters for Echo,
 * which repeats just what was laid before it. Nothing is scaled here: the caller passes the peak
 * to Finish.
 */
using static Gleam.Tools.Timbre;

namespace Gleam.Tools;

/// <summary>The recipe of every effect, with the peak that it is scaled to.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// Finish divides by the tape's loudest sample before applying the peak, so these four set how
    /// loud clips are against each other. The levels inside a recipe only balance its own layers:
    /// doubling them all changes nothing.
    /// </summary>
    private const float Faint = 0.16f;
    private const float Soft = 0.34f;
    private const float Full = 0.52f;
    private const float Loud = 0.7f;

    /// <summary>
    /// The spreads run every recipe at once, so the whole set is synthesised on each call. Names
    /// become file names, so they must differ across all four groups and from "music", or the later
    /// clip overwrites the earlier.
    /// </summary>
    public static IEnumerable<(string Name, float Peak, Tape Tape)> All() => [.. Menus(), .. Rewards(), .. Play(), .. Blockers()];

    /// <summary>
    /// Trailing numbers are length, start, level; Run puts its gap before them. A tape must outlast
    /// its layers, as samples past its end are dropped: the last note of loading_in starts at 0.04
    /// + 3 * 0.06 = 0.22 s and ends at 0.52 s, inside 0.55 s.
    /// </summary>
    private static IEnumerable<(string, float, Tape)> Menus() =>
    [
        ("click", Soft, new Tape(0.1f).Glide(Triangle, 5, 8, 0.09f).Burst(3000, 1500, 0.02f, level: 0.25f)),
        ("swish", Faint, new Tape(0.22f).Whoosh(500, 2400, 0.22f)),
        ("loading_in", Soft, new Tape(0.55f).Whoosh(300, 1600, 0.4f, level: 0.4f).Run(Marimba, [0, 2, 3, 5], 0.06f, 0.3f, 0.04f)),
        ("loading_out", Soft, new Tape(0.6f).Whoosh(1600, 400, 0.4f, level: 0.4f).Run(Marimba, [5, 7, 8, 10], 0.06f, 0.35f, 0.04f)),
        ("play_button_effect", Full, new Tape(0.7f).Glide(Sine, 0, 10, 0.2f, level: 0.6f).Run(Bell, [8, 10, 13], 0.06f, 0.45f, 0.08f)),
        ("charging_1", Soft, new Tape(1).Whoosh(300, 3200, 0.9f, level: 0.4f)
            .Run(Triangle, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], 0.07f, 0.25f)),
        ("projectile_created", Soft, new Tape(0.25f).Glide(Sine, 3, 10, 0.14f).Note(Bell, 13, 0.18f, 0.06f, 0.4f)),
        ("projectile_fly", Faint, new Tape(0.4f).Whoosh(900, 3800, 0.4f).Glide(Sine, 8, 13, 0.35f, level: 0.25f)),
        ("projectile_end", Full, new Tape(0.4f).Glide(Sine, 3, -2, 0.1f).Run(Bell, [10, 13], 0.04f, 0.33f, level: 0.6f)),
        ("projectile_end2", Full, new Tape(0.55f).Glide(Sine, 0, -5, 0.15f).Run(Bell, [10, 12, 15], 0.045f, 0.42f, level: 0.55f)),
    ];

    /// <summary>
    /// An Echo at the end of a chain repeats the noise layers too, as in purchase. In star_3 the
    /// extra bells come after the echo inside Star, so they sound once, without repeats. Tails may
    /// be cut: the third repeat in chest_3 would reach 1.05 + 3 * 0.14 = 1.47 s on a tape of 1.3 s,
    /// and Finish fades the last 15 ms to avoid a click.
    /// </summary>
    private static IEnumerable<(string, float, Tape)> Rewards() =>
    [
        ("purchase", Full, new Tape(1).Crackle(6, 4200, 0.15f, level: 0.3f).Run(Bell, [8, 10, 12, 15], 0.07f, 0.6f)
            .Echo(0.13f, 0.25f)),
        ("coins_add", Soft, new Tape(0.35f).Run(Bell, [13, 15], 0.055f, 0.28f)),
        ("lives_add", Full, new Tape(0.55f).Glide(Sine, -2, 0, 0.12f).Run(Pluck, [5, 7, 10], 0.075f, 0.38f)),
        ("prize_add", Full, new Tape(0.6f).Run(Marimba, [7, 9, 12], 0.06f, 0.35f).Note(Bell, 15, 0.4f, 0.18f, 0.35f)),
        ("chest_1", Full, new Tape(0.3f).Glide(Sine, -4, 5, 0.22f).Note(Wood, -2, 0.1f, level: 0.6f)),
        ("chest_2", Full, new Tape(0.45f).Run(Wood, [-2, 0, -2, 1, 0, 3], 0.06f, 0.1f)),
        ("chest_3", Loud, new Tape(1.3f).Glide(Sine, 0, -7, 0.18f).Burst(900, 3000, 0.25f, level: 0.5f)
            .Run(Bell, [5, 7, 8, 10, 12, 13, 15], 0.05f, 0.7f, 0.05f, 0.5f).Echo(0.14f, 0.25f)),
        ("chest_4", Full, new Tape(0.5f).Glide(Sine, 5, 10, 0.1f).Run(Bell, [12, 15], 0.06f, 0.36f, 0.05f, 0.6f)),
        ("gift_transformed", Full, new Tape(1.1f).Whoosh(800, 4000, 0.4f, level: 0.3f)
            .Run(Bell, [5, 8, 7, 10, 9, 12, 15], 0.055f, 0.55f).Echo(0.12f, 0.25f)),
        ("piggy_full", Full, new Tape(0.9f).Glide(Triangle, 2, 7, 0.1f).Glide(Triangle, 3, 8, 0.12f, 0.13f)
            .Run(Bell, [10, 13, 15], 0.07f, 0.45f, 0.28f, 0.7f)),
        ("star_1", Full, Star(5)),
        ("star_2", Full, Star(7)),
        ("star_3", Loud, Star(10).Run(Bell, [13, 15, 17], 0.06f, 0.5f, 0.15f, 0.3f)),
        ("win_level", Loud, Fanfare([3, 5, 7, 8], 0.11f)),
        ("league_win", Loud, Fanfare([3, 3, 5, 7, 5, 7, 8], 0.12f)),
    ];

    /// <summary>
    /// Each tape seeds its own noise with 1, so clips come out the same on every run. Crackle and
    /// the noise layers draw from that one sequence, so swapping them within a chain changes how
    /// both sound.
    /// </summary>
    private static IEnumerable<(string, float, Tape)> Play() =>
    [
        ("qx_ball_drop_1", Faint, new Tape(0.07f).Note(Glass, 8, 0.05f).Note(Sine, -2, 0.06f, level: 0.6f)),
        ("qx_ball_drop_2", Faint, new Tape(0.07f).Note(Glass, 10, 0.05f).Note(Sine, 0, 0.06f, level: 0.6f)),
        ("qx_ball_match", Full, new Tape(0.26f).Glide(Sine, 0, 9, 0.09f).Burst(1800, 900, 0.04f, level: 0.4f)
            .Note(Marimba, 10, 0.2f, 0.04f, 0.5f)),
        ("qx_ball_center", Soft, new Tape(0.35f).Whoosh(700, 2600, 0.28f, level: 0.35f).Run(Sine, [3, 5, 7, 8], 0.045f, 0.16f)),
        ("qx_booster_creation", Full, new Tape(0.6f).Glide(Sine, -2, 5, 0.14f).Run(Bell, [8, 10, 13], 0.05f, 0.42f, 0.04f, 0.7f)),
        ("qx_boost_merge", Full, new Tape(0.8f).Whoosh(400, 3400, 0.45f, level: 0.45f).Run(Pluck, [0, 3, 5, 8, 10, 13], 0.06f, 0.42f)),
        ("qx_booster_wait", Soft, new Tape(0.7f).Crackle(18, 5000, 0.6f, level: 0.4f).Run(Sine, [8, 9, 8, 9, 10, 12], 0.09f, 0.16f)),
        ("qx_booster_hit", Loud, new Tape(0.8f).Glide(Sine, -3, -13, 0.45f).Burst(1400, 110, 0.75f, level: 0.9f)
            .Crackle(8, 2800, 0.4f, 0.05f, 0.2f)),
        ("qx_booster_block_hit", Full, new Tape(0.35f).Note(Glass, -1, 0.32f).Glide(Sine, -5, -9, 0.12f)
            .Burst(2500, 1200, 0.05f, level: 0.4f)),
        ("qx_magic_ball_hit", Full, new Tape(0.8f).Run(Bell, [15, 12, 13, 10, 12, 15], 0.04f, 0.35f).Echo(0.11f, 0.3f)),
        ("qx_shuffle", Full, new Tape(0.8f).Whoosh(500, 2500, 0.6f, level: 0.4f)
            .Run(Marimba, [3, 7, 4, 8, 5, 9, 6, 10, 8, 12], 0.055f, 0.2f)),
        ("qx_moves_warning", Full, new Tape(0.7f).Run(Pluck, [7, 4, 7, 4], 0.13f, 0.28f)),
        ("qx_objective_collected", Soft, new Tape(0.18f).Note(Marimba, 12, 0.18f)),
        ("qx_objective_completed", Full, new Tape(0.85f).Run(Bell, [8, 10, 12, 15], 0.065f, 0.55f).Note(Pluck, 0, 0.5f, level: 0.6f)),
        ("qx_win_1", Loud, Fanfare([0, 2, 3, 5, 7, 8], 0.075f)),
        ("qx_win_2", Full, new Tape(0.6f).Glide(Sine, 5, 14, 0.16f, level: 0.6f).Crackle(9, 4500, 0.3f, 0.1f, 0.35f)
            .Note(Bell, 15, 0.42f, 0.12f, 0.6f)),
    ];

    /// <summary>
    /// Start times shape these into events. In qx_lock_open the two wooden notes end at 0.07 + 0.07
    /// = 0.14 s, and the bells enter at 0.16 s, once they are over.
    /// </summary>
    private static IEnumerable<(string, float, Tape)> Blockers() =>
    [
        ("qx_ice_hit", Full, new Tape(0.35f).Crackle(7, 5200, 0.14f, level: 0.6f)
            .Run(Glass, [17, 14, 18], 0.035f, 0.22f, level: 0.6f)),
        ("qx_rock_hit", Full, new Tape(0.3f).Note(Wood, -3, 0.16f).Note(Wood, 1, 0.1f, 0.03f, 0.5f)
            .Crackle(7, 1300, 0.2f, level: 0.5f)),
        ("qx_bush", Soft, new Tape(0.35f).Whoosh(3600, 2000, 0.24f, level: 0.5f).Crackle(14, 3800, 0.28f, level: 0.5f)),
        ("qx_cookie", Full, new Tape(0.3f).Glide(Sine, -2, -6, 0.07f, level: 0.6f).Crackle(13, 2000, 0.22f)),
        ("qx_popcorn", Full, new Tape(0.3f).Glide(Wood, 3, 8, 0.06f).Glide(Wood, 5, 10, 0.05f, 0.08f, 0.7f)
            .Glide(Wood, 4, 9, 0.05f, 0.15f, 0.6f).Crackle(4, 2400, 0.18f, level: 0.4f)),
        ("qx_balloon_hit", Full, new Tape(0.2f).Burst(2200, 500, 0.1f).Glide(Sine, 8, -3, 0.1f, level: 0.8f)),
        ("qx_bell", Full, new Tape(1.1f).Note(Bell, 13, 1).Note(Glass, 13, 0.5f, level: 0.3f).Note(Bell, 13, 0.9f, 0.14f, 0.5f)),
        ("qx_color_bottle_hit", Full, new Tape(0.45f).Note(Glass, 12, 0.3f).Crackle(5, 4600, 0.12f, level: 0.4f)
            .Glide(Sine, 2, 7, 0.08f, 0.1f, 0.6f).Glide(Sine, 4, 9, 0.08f, 0.19f, 0.45f)),
        ("qx_splat", Full, new Tape(0.28f).Burst(1300, 300, 0.22f).Glide(Sine, 4, -6, 0.16f, level: 0.8f)),
        ("qx_chain_break", Full, new Tape(0.5f).Burst(3200, 1400, 0.07f, level: 0.7f)
            .Run(Glass, [9, 13, 11, 14, 12], 0.05f, 0.2f, level: 0.6f)),
        ("qx_lock_hit", Soft, new Tape(0.2f).Note(Glass, 4, 0.14f).Note(Wood, -1, 0.1f, 0.03f, 0.7f)),
        ("qx_lock_open", Full, new Tape(0.8f).Run(Wood, [3, 8], 0.07f, 0.07f).Run(Bell, [7, 10, 12], 0.07f, 0.48f, 0.16f, 0.7f)),
        ("qx_machine_hit", Full, new Tape(0.35f).Note(Wood, -4, 0.18f).Run(Glass, [7, 9, 6, 8], 0.045f, 0.1f, 0.03f, 0.4f)),
        ("qx_machine_shoot", Full, new Tape(0.22f).Glide(Sine, -6, 5, 0.17f).Burst(700, 1800, 0.08f, level: 0.4f)),
        ("qx_bring_down_collect", Full, new Tape(0.75f).Glide(Sine, 5, -2, 0.14f).Run(Marimba, [5, 8, 10, 13], 0.065f, 0.38f, 0.1f)),
    ];

    /// <summary>
    /// The second bell is an octave up, since five steps make an octave, and enters 30 ms late at
    /// under half the level. The tape comes back unfinished, so a caller can add layers.
    /// </summary>
    private static Tape Star(int step) => new Tape(0.95f)
        .Glide(Sine, -2, -7, 0.12f, level: 0.8f).Note(Bell, step, 0.75f).Note(Bell, step + 5, 0.6f, 0.03f, 0.45f).Echo(0.12f, 0.22f);

    /// <summary>A run up to a ringing chord.</summary>
    private static Tape Fanfare(int[] lead, float gap)
    {
        // The chord falls one gap after the last lead note: four notes at 0.11 s put it at 0.44 s,
        // while the last, begun at 0.33 s, still rings until 0.63 s.
        float chord = lead.Length * gap;
        // The longest chord note ends 4 * 0.012 + 1.3 = 1.348 s after the chord starts, so 1.5 s
        // holds it whole and cuts only the echo's tail.
        return new Tape(chord + 1.5f)
            .Run(Pluck, lead, gap, 0.3f)
            .Run(Pluck, [-5, 0, 3, 7, 10], 0.012f, 1.3f, chord, 0.6f)
            .Run(Bell, [10, 12, 13, 15], 0.07f, 0.8f, chord, 0.4f)
            .Echo(0.16f, 0.22f);
    }
}

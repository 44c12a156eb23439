using System.Globalization;

namespace Gleam.Tools;

/// <summary>The loop that plays under everything: twenty bars of melody, bass, chords and a shaker.</summary>
internal static class Music
{
    /// <summary>About 12 dB under the usual effect.</summary>
    public const float Peak = 0.16f;

    private const float Eighth = 0.3f;
    private const int EighthsPerBar = 8;

    /// <summary>Off-beats come this share of an eighth late, for a lilt.</summary>
    private const float Swing = 0.14f;

    // Chords as scale steps: the bass note, then three for the hand.
    private static readonly int[] C = [-10, -2, 0, 2], Am = [-11, -1, 0, 2], Dsus = [-9, -1, 1, 3], Gsus = [-12, -2, 1, 4];

    /// <summary>Each bar's chord, and its melody in eighths; a dot lets the note before it ring.</summary>
    private static readonly (int[] Chord, string Melody)[] Bars =
    [
        (C, "7 . 8 7 5 . 3 ."), (Am, "4 . 5 7 . . . ."), (Dsus, "6 . 7 6 4 . 3 4"), (Gsus, "6 . . . 3 . . ."),
        (C, "7 . 8 7 5 . 3 ."), (Am, "4 . 5 7 9 . 8 7"), (Gsus, "6 . 8 . 7 6 4 6"), (C, "5 . . . . . 7 8"),
        (Am, "9 . 10 9 7 . . 8"), (C, "8 . 7 5 7 . . ."), (Dsus, "9 . 8 6 4 . 6 7"), (Gsus, "8 . . 6 . . 7 8"),
        (Am, "9 . 10 11 12 . 11 10"), (C, "10 . 8 7 8 . . ."), (Dsus, "6 7 9 . 8 . 7 6"), (Gsus, "6 . . . . . . ."),
        (Am, "4 . . 7 . . 5 ."), (C, "3 . . 5 . . 7 ."), (Dsus, "6 . . 4 . . 6 ."), (Gsus, "3 . 4 . 5 . 6 ."),
    ];

    public static Tape Compose()
    {
        var tape = new Tape(Bars.Length * EighthsPerBar * Eighth, loops: true);
        foreach (var (bar, (_, melody)) in Bars.Index()) PlayMelody(tape, bar, melody);
        tape.Echo(3 * Eighth, 0.22f);
        foreach (var (bar, (chord, _)) in Bars.Index()) Accompany(tape, bar, chord);
        return tape;
    }

    private static float TimeOf(int bar, int eighth) => (bar * EighthsPerBar + eighth + (eighth % 2 == 1 ? Swing : 0)) * Eighth;

    private static void PlayMelody(Tape tape, int bar, string melody)
    {
        bool isBridge = bar is >= 8 and < 16;
        foreach (var (eighth, symbol) in melody.Split(' ').Index())
        {
            if (!int.TryParse(symbol, CultureInfo.InvariantCulture, out int step)) continue;
            tape.Note(isBridge ? Timbre.Bell : Timbre.Marimba, step, isBridge ? 1.4f : 1,
                TimeOf(bar, eighth), eighth % 2 == 0 ? 0.7f : 0.52f);
        }
    }

    private static void Accompany(Tape tape, int bar, int[] chord)
    {
        tape.Note(Timbre.Pluck, chord[0], 1.5f, TimeOf(bar, 0), 0.75f)
            .Note(Timbre.Pluck, chord[0] + 5, 0.6f, TimeOf(bar, 3), 0.35f)
            .Note(Timbre.Pluck, chord[0], 1.2f, TimeOf(bar, 4), 0.55f)
            .Run(Timbre.Pad, chord[1..], 0, 3.2f, TimeOf(bar, 0), 0.11f)
            .Run(Timbre.Pluck, chord[1..], 0.018f, 0.55f, TimeOf(bar, 2), 0.17f)
            .Run(Timbre.Pluck, chord[1..], 0.018f, 0.55f, TimeOf(bar, 6), 0.17f);
        for (int eighth = 0; eighth < EighthsPerBar; eighth++)
            tape.Whoosh(6000, 5000, 0.07f, TimeOf(bar, eighth), eighth % 2 == 0 ? 0.02f : 0.035f);
    }
}

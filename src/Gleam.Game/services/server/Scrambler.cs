using System.Text;

namespace Gleam.Game;

/// <summary>
/// The keyless character shift of the game server's wire format. It hides nothing from a determined reader, and it
/// carries codes 0 to 255 only, which is why both ends escape everything beyond ASCII in their JSON.
/// </summary>
public static class Scrambler
{
    public const string UNREADABLE = "-1";

    const int MIN_LEAD = 5;
    const int MAX_LEAD = 60;
    const int CODES = 256;
    const int CHARACTERS_BETWEEN_SLEEPS = 10_001;
    const int SLEEP_MILLISECONDS = 10;

    public static string Scramble(string text)
    {
        // The shared source keeps network traffic from disturbing the run's seeded dice.
        return Scramble(text, Random.Shared.Next(MIN_LEAD, MAX_LEAD + 1));
    }

    /// <summary>The first character gives the length of the lead, which is also the step of the shift.</summary>
    public static string Scramble(string text, int lead)
    {
        var scrambled = new StringBuilder(lead + text.Length).Append((char)lead);
        while (scrambled.Length < lead)
            scrambled.Append((char)Random.Shared.Next('!', '~' + 1));

        for (int position = 0; position < text.Length; position++)
            scrambled.Append(Fold(text[position] + Shift(position, lead)));
        return scrambled.ToString();
    }

    /// <summary>With <paramref name="sleep"/> it pauses now and then, for a caller on a thread of its own.</summary>
    public static string Unscramble(string scrambled, bool sleep = false)
    {
        if (scrambled.Length == 0 || scrambled.Length <= scrambled[0]) return UNREADABLE;

        int lead = scrambled[0];
        var text = new StringBuilder(scrambled.Length - lead);
        for (int position = 0; lead + position < scrambled.Length; position++)
        {
            int code = scrambled[lead + position] - Shift(position, lead);
            text.Append(Fold(code < 0 ? code + CODES : code));
            if (sleep && text.Length % CHARACTERS_BETWEEN_SLEEPS == 0) Thread.Sleep(SLEEP_MILLISECONDS);
        }
        return text.ToString();
    }

    static int Shift(int position, int lead) => (position % CODES) * lead % CODES;

    // Exactly 256 goes over the wire as it is; only what lies above it wraps.
    static char Fold(int code) => (char)(code > CODES ? code % CODES : code);
}

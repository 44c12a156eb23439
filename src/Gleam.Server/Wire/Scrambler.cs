/*
 * Shifts each character by its index times the lead, modulo 256, and shifts it back.
 */
using System.Text;

namespace Gleam.Server;

/// <summary>The protocol's keyless character shift. The first character is the length of a lead that carries nothing else.</summary>
internal static class Scrambler
{
    public static string Scramble(string plain)
    {
        int lead = Random.Shared.Next(3, 32);
        var text = new StringBuilder(lead + plain.Length).Append((char)lead);
        while (text.Length < lead) text.Append((char)Random.Shared.Next(1, 256));
        for (int i = 0; i < plain.Length; i++)
        {
            int shifted = plain[i] + (byte)(i * lead);
            // With lead 3, 'z' (122) at index 50 shifts by 150 to 272 and is sent as 16;
            // Unscramble takes 16 - 150 = -134, which as a byte is 122 again.
            text.Append((char)(shifted > 256 ? shifted - 256 : shifted));
        }
        return text.ToString();
    }

    public static string Unscramble(string text) => text.Length == 0 || text[0] >= text.Length
        ? ""
        : string.Create(text.Length - text[0], text, static (plain, text) =>
        {
            int lead = text[0];
            for (int i = 0; i < plain.Length; i++) plain[i] = (char)(byte)(text[lead + i] - i * lead);
        });
}

/*
 * Converts clips between file bytes and 16-bit samples; Decode skips the header unread, so the
 * rate and channel count that Encode writes are assumed of each file.
 */
using System.Runtime.InteropServices;

namespace Gleam.Engine;

/// <summary>The one file format of the clips: 16-bit mono PCM behind the plain 44-byte header.</summary>
public static class Wav
{
    public const int SampleRate = 44100;

    private const int HeaderSize = 44;
    private const short SampleSize = sizeof(short);

    /// <summary>
    /// Agrees with the length of what Decode returns: 47 bytes give (47 - 44) / 2 = 1 sample, and a
    /// file shorter than the header gives 0.
    /// </summary>
    public static long SampleCount(long fileSize) => Math.Max(0, fileSize - HeaderSize) / SampleSize;

    public static short[] Decode(byte[] file) =>
        MemoryMarshal.Cast<byte, short>(file.AsSpan(Math.Min(HeaderSize, file.Length))).ToArray();

    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        const short pcm = 1, channels = 1;
        int dataSize = samples.Length * SampleSize;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize - 8 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(pcm);
        writer.Write(channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * SampleSize);
        writer.Write(SampleSize);
        writer.Write((short)(SampleSize * 8));
        writer.Write("data"u8);
        writer.Write(dataSize);
        // Clamped before scaling, since a sample beyond 1 would not fit a short; -1 becomes
        // -32767.
        foreach (float sample in samples) writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return stream.ToArray();
    }
}

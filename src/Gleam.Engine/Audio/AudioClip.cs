using System.Collections.Concurrent;

namespace Gleam.Engine;

/// <summary>A mono sound from assets/sounds, read when it is first heard and shared by all runs.</summary>
public sealed class AudioClip
{
    private static readonly ConcurrentDictionary<string, AudioClip> Cache = new();

    private readonly Lazy<short[]> samples;

    private AudioClip(string name, FileInfo file)
    {
        Name = name;
        Length = (float)Wav.SampleCount(file.Length) / Wav.SampleRate;
        samples = new(() => Wav.Decode(File.ReadAllBytes(file.FullName)));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public short[] Samples => samples.Value;

    /// <summary>The names of all clips there are, in ordinal order.</summary>
    public static IReadOnlyList<string> AllNames { get; } = Directory.Exists(Assets.PathOf("sounds"))
        ? [.. Directory.EnumerateFiles(Assets.PathOf("sounds"), "*.wav")
            .Select(path => Path.GetFileNameWithoutExtension(path)).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>The clip, or null and an error line when it is missing.</summary>
    public static AudioClip? Load(string name)
    {
        if (Cache.TryGetValue(name, out var clip)) return clip;

        var file = new FileInfo(Assets.PathOf($"sounds/{name}.wav"));
        if (file.Exists) return Cache.GetOrAdd(name, new AudioClip(name, file));
        Log.Error($"Missing sound {name}");
        return null;
    }
}

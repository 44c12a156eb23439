namespace Gleam.Game;

/// <summary>Plays the game's sounds by name and its music, and keeps the two mute switches.</summary>
public sealed partial class Audio : Component
{
    /// <summary>Seconds within which a sound is not repeated, so that many hits at once make one sound.</summary>
    public const float USUAL_GAP = 0.05f;

    const string MUSIC_CLIP = "music";
    const string MUTE_MUSIC_KEY = "mutem";
    const string MUTE_SOUNDS_KEY = "mutes";

    public bool MuteM;
    public bool MuteS;

    readonly Dictionary<string, AudioSource> sounds = [];
    readonly Dictionary<string, float> sounds_play_time = [];

    public AudioSource? GameMusic { get; private set; }

    public static Audio Get() => Singleton<Audio>.Instance ??= Create();

    public static void Play(string sound_name, float gap = USUAL_GAP) => Get().PlaySound(sound_name, gap);

    /// <returns>The source that was played; null when the sound is muted, unknown or too soon.</returns>
    public AudioSource? PlaySound(string sound_name, float gap = USUAL_GAP)
    {
        if (FindAudible(sound_name) is not { } source) return null;
        if (Time.Elapsed - sounds_play_time.GetValueOrDefault(sound_name) < gap) return null;

        sounds_play_time[sound_name] = Time.Elapsed;
        source.Play();
        return source;
    }

    /// <summary>A source of its own for the caller to play and destroy; null when the sound is muted or unknown.</summary>
    public AudioSource? GetCopySound(string sound_name) =>
        FindAudible(sound_name) is { } source ? AddSource(source.Clip!) : null;

    public void OnClickMuteButton(bool is_music)
    {
        ref bool muted = ref is_music ? ref MuteM : ref MuteS;
        muted = !muted;
        ManagedPrefs.SetInt(is_music ? MUTE_MUSIC_KEY : MUTE_SOUNDS_KEY, muted ? 1 : 0);
        SyncMute();
    }

    /// <summary>Makes the music and the mute buttons follow the two flags.</summary>
    public void SyncMute()
    {
        if (MuteM) GameMusic?.Pause();
        else GameMusic?.Play();
        MuteGraphicsSet();
    }

    static Audio Create()
    {
        Run.Current.Host.Shell.KeepAwake();
        var audio = Stage.AddPersistent(new Audio
        {
            MuteM = ManagedPrefs.GetInt(MUTE_MUSIC_KEY) == 1,
            MuteS = ManagedPrefs.GetInt(MUTE_SOUNDS_KEY) == 1,
        });
        audio.SyncSounds();
        audio.SyncMute();
        return audio;
    }

    /// <summary>Every clip in the sounds folder is played by its file's name.</summary>
    void SyncSounds()
    {
        foreach (string name in AudioClip.AllNames)
        {
            if (AudioClip.Load(name) is { } clip) sounds[name] = AddSource(clip);
        }
        if (!sounds.Remove(MUSIC_CLIP, out var music)) return;
        music.Loops = true;
        GameMusic = music;
    }

    AudioSource AddSource(AudioClip clip) => Node.Create(clip.Name, Node).Add(new AudioSource { Clip = clip });

    AudioSource? FindAudible(string sound_name)
    {
        if (MuteS) return null;
        if (!sounds.TryGetValue(sound_name, out var source)) Log.Error("no sound " + sound_name);
        return source;
    }
}

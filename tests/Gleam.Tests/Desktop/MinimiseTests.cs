/*
 * Checks that minimising the window silences the game and that restoring it resumes the music
 * where it stopped. An uninterrupted recording is made first, in a run of its own, and the second
 * run is compared with it. Send pushes a window event and pumps it at once, and Render then draws
 * the samples that follow, so the order of these calls is the timeline of the test.
 */
using Gleam.Desktop;
using SDL;
using static SDL.SDL3;

namespace Gleam.Tests;

[Collection(SdlEventQueue.Name)]
public sealed class MinimiseTests
{
    private const int Second = Wav.SampleRate;

    /// <summary>Past the few milliseconds that sounds take to fade in and out.</summary>
    private const int Fade = Second / 50;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Minimised_the_game_is_silent_and_restored_it_goes_on_from_where_it_was_with_music_muted_as_it_was(bool musicMuted)
    {
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_EVENTS), SDL_GetError());
        var (mixer, unminimised) = (new Mixer(), new Mixer());
        float[] heard = PlayMusic(unminimised, musicMuted, 2 * Second);

        using var run = PlayMusic(mixer, musicMuted);
        // Window events need none of the window's own parts.
        var events = new EventPump(null, run, (x, y) => new Vector2(x, y));
        var first = Render(mixer, Second / 2);

        Send(events, SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        var unfocused = Render(mixer, Second / 2);
        Send(events, SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
        Assert.True(heard.AsSpan(0, Second).SequenceEqual([.. first, .. unfocused]), "unfocused, the game does not play on as it was");

        Send(events, SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        // A sound that starts while the window is minimised has to stay silent too, not just the
        // music already playing.
        Audio.Play("swish", gap: 0);
        var minimised = Render(mixer, 3 * Second);
        Assert.True(minimised[Fade..].All(sample => sample == 0), $"minimised, the loudest sample is {minimised[Fade..].Max(MathF.Abs)}");

        Send(events, SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        var restored = Render(mixer, Second / 2);
        // The player's own mute setting must come through minimising unchanged.
        Assert.Equal(musicMuted, Audio.Get().MuteM);
        if (musicMuted)
        {
            Assert.Equal(0, restored.Max(MathF.Abs));
            // Silence alone could mean that the mixer never came back, so a sound effect has to be
            // heard while the music stays muted.
            Audio.Play("click", gap: 0);
            Assert.NotEqual(0, Render(mixer, Second / 10).Max(MathF.Abs));
        }
        else
        {
            // The music that was cut off at one second goes on from there, not from where it would be had it played on.
            var goesOn = restored[Fade..(2 * Fade)];
            // The music may have moved on by up to one fade while it was going silent, so starts
            // from one second to one fade later are tried. Both sides skip the fade-in, and -1
            // means that no start matched.
            int from = Enumerable.Range(Second, Fade + 1).FirstOrDefault(at => heard.AsSpan(at + Fade, Fade).SequenceEqual(goesOn), -1);
            Assert.True(from >= 0, "restored, the music does not go on from where it was cut off");
        }
    }

    private static Run PlayMusic(Mixer mixer, bool muted)
    {
        var store = new MemoryStore();
        // Stored before the run is made, so that the run begins with the music muted.
        if (muted) store.SetInt("mutem", 1);
        var run = new Run(new RunHost { Audio = mixer, Store = store });
        Audio.Get();
        return run;
    }

    private static float[] PlayMusic(Mixer mixer, bool muted, int samples)
    {
        using var run = PlayMusic(mixer, muted);
        return Render(mixer, samples);
    }

    private static float[] Render(Mixer mixer, int samples)
    {
        // As the sound device asks for it, a little at a time.
        var recording = new float[samples];
        // The last block may be shorter: 1000 samples are drawn as 256, 256, 256 and 232.
        for (int at = 0; at < samples; at += 256) mixer.Render(recording.AsSpan(at, Math.Min(256, samples - at)));
        return recording;
    }

    private static unsafe void Send(EventPump events, SDL_EventType type)
    {
        var happening = new SDL_Event { type = (uint)type };
        Assert.True(SDL_PushEvent(&happening), SDL_GetError());
        events.Pump();
    }
}

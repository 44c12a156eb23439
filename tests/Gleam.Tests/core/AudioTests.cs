/*
 * Checks the sound player from both ends: what it asks of the device, and what a real Mixer
 * renders when many sounds overlap. The player is reached through the static Audio, so each test
 * first starts a game or a run for it to belong to.
 */
namespace Gleam.Tests;

public sealed class AudioTests
{
    [Fact]
    public void A_sound_is_not_repeated_within_its_gap()
    {
        using var game = GameDriver.Empty();
        game.Wait(1);
        for (int frame = 0; frame < 12; frame++)
        {
            // Of these 24 calls two are heard: the second in a frame is always inside the gap, and
            // so are most of the first ones.
            Audio.Play("click", 0.09f);
            Audio.Play("click", 0.09f);
            game.Step();
        }
        Assert.Equal(2, game.Sounds.CountOf("click"));
    }

    [Fact]
    public void All_sounds_at_once_over_the_music_do_not_clip()
    {
        var mixer = new Mixer();
        using var run = new Run(new RunHost { Audio = mixer });
        // A gap of 0 keeps the repeat limit from dropping a sound, so the mix is as loud as it can
        // get.
        foreach (string name in AudioClip.AllNames.Except(["music"])) Audio.Play(name, gap: 0);

        float[] recording = new float[3 * Wav.SampleRate];
        mixer.Render(recording);
        float peak = recording.Max(MathF.Abs);
        // The lower bound catches a mix that is silent or far too quiet, which would otherwise
        // pass as unclipped.
        Assert.InRange(peak, 0.3f, 0.99f);

        // A wave whose top is cut flat is clipped, at whatever level.
        bool[] isAtPeak = [.. recording.Select(sample => MathF.Abs(sample) > peak - 1e-5f)];
        Assert.Equal(-1, isAtPeak.AsSpan().IndexOf([true, true, true]));
    }

    [Fact]
    public void The_sound_player_keeps_the_screen_from_sleeping()
    {
        using var game = GameDriver.Empty();
        Assert.False(game.Device.Shell.KeepsAwake);
        Audio.Get();
        Assert.True(game.Device.Shell.KeepsAwake);
    }

    [Fact]
    public void Muted_music_stays_muted_after_a_restart_and_effects_still_sound()
    {
        using var game = GameDriver.Empty();
        var button = Widgets.RoundButton("music_button", "common/music").Get<Button>();
        Stage.Add(Canvas.Create("canvas", 0).With(button.Node));
        Audio.Get().RegisterToMute(button, is_music: true);
        // Registering the same button again must not add a second toggle: one click would then
        // mute and unmute, and the music would still be playing.
        Audio.Get().RegisterToMute(button, is_music: true);
        Assert.True(Audio.Get().GameMusic!.IsPlaying);
        game.Click(button.Node);
        Assert.False(Audio.Get().GameMusic!.IsPlaying);

        game.Restart();
        game.Wait(1);
        Assert.False(Audio.Get().GameMusic!.IsPlaying);
        Assert.NotNull(Audio.Get().PlaySound("swish"));

        Audio.Get().OnClickMuteButton(is_music: false);
        Assert.Null(Audio.Get().PlaySound("click"));
    }
}

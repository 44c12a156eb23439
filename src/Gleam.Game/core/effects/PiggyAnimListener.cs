namespace Gleam.Game;

/// <summary>Sounds the coins that the piggy bank's clip drops. Its methods' names are the clip's events.</summary>
public sealed class PiggyAnimListener : Component
{
    /// <summary>Every coin is heard, however fast they fall.</summary>
    const float GAP = 0.000001f;

    public static void PlayCoinSound() => Audio.Play("coins_add", GAP);

    public static void PlayCoinSoundFull() => Audio.Play("piggy_full", GAP);

    protected override void OnCreate() => Node.Get<Animator>().EventRaised += name =>
    {
        if (name == nameof(PlayCoinSound)) PlayCoinSound();
        else if (name == nameof(PlayCoinSoundFull)) PlayCoinSoundFull();
    };
}

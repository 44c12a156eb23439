namespace Gleam.Game;

/// <summary>The script of one tutorial. Its pile is drawn in the notation of <see cref="TutorialPile"/>.</summary>
public sealed record TutorialScene(int id, string title, string text, string pile)
{
    /// <summary>The scene that follows; without one, this scene plays again.</summary>
    public int? next { get; init; }

    /// <summary>Seconds from the tap to the later hits.</summary>
    public float delay_hit_list { get; init; } = 0.3f;

    public Func<TutorialProp>? prop { get; init; }
}

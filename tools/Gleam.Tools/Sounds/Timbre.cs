namespace Gleam.Tools;

/// <summary>An instrument: sine partials as multiples of the pitch, each with its own level and its own speed of dying away.</summary>
internal sealed record Timbre(float Attack, params (float Ratio, float Level, float Decay)[] Partials)
{
    public static readonly Timbre Sine = new(0.004f, (1, 1, 1));

    public static readonly Timbre Triangle = new(0.005f, (1, 1, 1), (3, -0.11f, 1.3f), (5, 0.04f, 1.8f));

    public static readonly Timbre Marimba = new(0.003f, (1, 1, 1), (4, 0.28f, 3.5f), (9.9f, 0.05f, 9));

    public static readonly Timbre Bell = new(0.002f, (1, 1, 1), (2, 0.35f, 1.5f), (3, 0.12f, 2.2f), (5.4f, 0.08f, 4));

    public static readonly Timbre Glass = new(0.001f, (1, 1, 1), (2.32f, 0.5f, 1.6f), (4.25f, 0.22f, 2.5f));

    public static readonly Timbre Wood = new(0.001f, (1, 1, 1), (2.57f, 0.45f, 2), (4.6f, 0.15f, 4));

    public static readonly Timbre Pluck = new(0.006f, (1, 1, 1), (2, 0.4f, 1.8f), (3, 0.16f, 2.8f), (4, 0.06f, 4));

    public static readonly Timbre Pad = new(0.5f, (1, 1, 0.45f), (1.004f, 0.6f, 0.45f), (2, 0.14f, 0.7f));
}

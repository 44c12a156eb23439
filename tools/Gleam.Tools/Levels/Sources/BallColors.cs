namespace Gleam.Tools;

/// <summary>The colour numbers by name.</summary>
internal static class BallColors
{
    public const int Yellow = 1;
    public const int Red = 2;
    public const int Blue = 3;
    public const int Green = 4;
    public const int Purple = 5;

    /// <summary>Has no lock, bottle or magic ball.</summary>
    public const int Orange = 6;
}

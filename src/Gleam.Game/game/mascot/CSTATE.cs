namespace Gleam.Game;

/// <summary>What the mascot is doing.</summary>
public enum CSTATE
{
    NON,
    PANEL,
    WIN_JUMP,
    TRANSFORM,
}

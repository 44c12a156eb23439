namespace Gleam.Engine;

/// <summary>Keeps the pointer from whatever lies behind its rectangle.</summary>
public sealed class ClickBlocker : PointerTarget;

namespace Gleam.Game;

/// <summary>A goal of a level: a node type and how many of it are to be collected.</summary>
public readonly record struct Objective(int type, int count);

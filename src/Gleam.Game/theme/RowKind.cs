namespace Gleam.Game;

/// <summary>One kind of row of a <see cref="RecycledList"/>: how to build it, and how to show the record at an index in it.</summary>
public sealed record RowKind(float Height, Func<Node> Build, Action<Node, int> Fill);

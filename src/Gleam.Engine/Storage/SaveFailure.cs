namespace Gleam.Engine;

/// <summary>What keeps a store from writing, in plain words for the player.</summary>
/// <param name="Folder">Where the store keeps its file.</param>
/// <param name="Why">Completes "not saved, as …": "the disk is full".</param>
/// <param name="Remedy">What the player can do about it, as a sentence without its full stop.</param>
public sealed record SaveFailure(string Folder, string Why, string Remedy);

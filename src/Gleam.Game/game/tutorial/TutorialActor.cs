namespace Gleam.Game;

/// <summary>A staged object: its board type, its place in balls from the stage's lower left ball, and its part in the scene.</summary>
public sealed record TutorialActor(int main_type, int sub_type, float column, int row, TutorialRole role);

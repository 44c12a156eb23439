namespace Gleam.Engine;

/// <summary>Draws a mesh in its colour, or filled with a repeating texture.</summary>
public sealed class MeshRenderer : Visual
{
    public Mesh? Mesh { get; set; }

    public Sprite? Texture { get; set; }

    /// <summary>Off for a border strip, whose texture repeats along it but must not wrap around across it.</summary>
    public bool RepeatsVertically { get; set; } = true;

    internal override Rect? LocalBounds => Mesh?.Bounds ?? default;

    internal override bool HasContent => Mesh is { Triangles.Count: > 0 };

    internal override void Draw(Painter painter) => painter.DrawMesh(Mesh!, Texture, RepeatsVertically);
}

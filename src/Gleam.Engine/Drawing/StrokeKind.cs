namespace Gleam.Engine;

internal enum StrokeKind
{
    /// <summary>Drawn from data that is not kept, such as particles and trails, so never taken for the same as another.</summary>
    Unrepeatable,
    Image,
    Sliced,
    FilledRect,
    Mesh,
    Clip,
    PieClip,
    EndClip,
    Mask,
}

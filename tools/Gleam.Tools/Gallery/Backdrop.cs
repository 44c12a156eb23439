namespace Gleam.Tools;

/// <summary>Something to stand behind a piece that is shown without its scene.</summary>
internal static class Backdrop
{
    public static Node Valley() =>
        Stage.Add(Canvas.Create("backdrop", -1).With(Widgets.Picture("valley", "core/splash", View.Width, View.Height)));
}

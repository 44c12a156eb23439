using System.Text.RegularExpressions;
using SkiaSharp;

namespace Gleam.Harness;

public sealed partial class GameDriver
{
    public const int ScreenshotWidth = 540;

    /// <summary>The first active node with that name; "a/b" is a b somewhere below an a.</summary>
    public Node? Find(string name) => FindAll(name).FirstOrDefault();

    public IEnumerable<Node> FindAll(string name)
    {
        Use();
        IEnumerable<Node> found = [Stage.Root];
        foreach (string part in name.Split('/')) found = found.SelectMany(ActiveDescendants).Where(node => node.Name == part);
        return found;
    }

    /// <summary>Whether a node with that name is active.</summary>
    public bool IsShown(string name) => Find(name) is not null;

    /// <summary>The text of the active label on or below the node with that name.</summary>
    public string TextOf(string name) =>
        FindAll(name).SelectMany(node => node.GetAllInChildren<Label>(includeInactive: false)).FirstOrDefault()?.Text
        ?? throw Failure($"No label is shown at {name}.");

    /// <summary>The texts that are drawn on the screen, including those behind a popup.</summary>
    public List<string> VisibleTexts()
    {
        Use();
        return [.. Stage.Root.GetAllInChildren<Label>(includeInactive: false).Where(HitTest.IsShown).Select(AsRead)];
    }

    /// <summary>Whether a visible text contains this one.</summary>
    public bool Sees(string text) => VisibleTexts().Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    public void WaitForText(string text, float seconds = 20) => WaitUntil(() => Sees(text), seconds, $"the text \"{text}\"");

    public void WaitForShown(string name, float seconds = 20) => WaitUntil(() => IsShown(name), seconds, $"{name} to show");

    public void WaitForHidden(string name, float seconds = 20) => WaitUntil(() => !IsShown(name), seconds, $"{name} to go");

    public SKImage Screenshot(int width = ScreenshotWidth)
    {
        using var renderer = new Renderer();
        return renderer.Snapshot(Run, width);
    }

    public void SaveScreenshot(string path, int width = ScreenshotWidth)
    {
        using var image = Screenshot(width);
        image.SavePng(path);
    }

    private static IEnumerable<Node> ActiveDescendants(Node root)
    {
        var queue = new Queue<Node>(root.Children);
        while (queue.TryDequeue(out var node))
        {
            if (!node.ActiveInHierarchy) continue;
            yield return node;
            foreach (var child in node.Children) queue.Enqueue(child);
        }
    }

    private static string AsRead(Label label) =>
        label.Style.ReadsColorTags ? Regex.Replace(label.Text, "</?color[^>]*>", "") : label.Text;
}

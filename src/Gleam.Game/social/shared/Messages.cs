namespace Gleam.Game;

/// <summary>Short messages, placed by the node that they concern.</summary>
static class Messages
{
    public const string TEAM_FULL = "Team is full";
    public const string NAME_REFUSED = "Please choose a different name";
    public const string SUCCESS = "Success!";
    public const string ERROR = "error";

    public static void At(Node node, string text) => FadeTextMessage.Get().ShowMessage(text, node.Position.Y);

    public static void Above(Node node, string text) => FadeTextMessage.Get().ShowMessage(text, node.Position.Y + 1);

    /// <summary>A reply may come after its panel has gone, and then there is nobody to tell.</summary>
    public static void ErrorOver(PanelBase panel, Node? node = null)
    {
        if (panel.Node.ActiveSelf) At(node ?? panel.Node, ERROR);
    }
}

namespace Gleam.Game;

/// <summary>Copies the text, and says so.</summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    public void Share(string text)
    {
        Run.Current.Host.Shell.Clipboard = text;
        FadeTextMessage.Get().ShowMessage("Link copied to the clipboard");
    }
}

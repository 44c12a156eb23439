namespace Gleam.Game;

/// <summary>The keys event, with a dot while a card can be turned for a video.</summary>
public sealed class KeyEventButton(Node node) : PolledEventButton(node)
{
    public override void Refresh()
    {
        Node.SetActive(KeyEvent.IsActive());
        if (Node.ActiveSelf) notify.SetActive(KeysEventPanel.AdReady() && !KeyEvent.IsFinished());
    }

    protected override void Open() => PanelBase.AddAndPop(KeysEventPanel.instance);
}

namespace Gleam.Game;

/// <summary>An offer that runs out, and opens with the mascot, confetti and a fanfare.</summary>
public abstract class FestiveOfferPanel : PanelBase
{
    TimeLeftText time_left_text = null!;

    protected abstract int SecondsLeft { get; }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        base.Init(canvas_id, canvas_draw_order);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), always_seconds: true);
    }

    public override void Show()
    {
        Festivities.Begin(this);
        Sync();
        base.Show();
    }

    public override void Hide()
    {
        Festivities.End(this);
        base.Hide();
    }

    public override void Step()
    {
        time_left_text.Show(SecondsLeft);
        base.Step();
    }

    /// <summary>Shows the goods and the price of the offer as it stands now.</summary>
    protected abstract void Sync();
}

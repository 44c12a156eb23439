namespace Gleam.Game;

/// <summary>Keeps a label's rectangle as wide as its text, up to a limit, so that a row can centre it with its neighbours.</summary>
public sealed class TextWidthFitter(float widest) : Component
{
    private string? fitted_text;

    public override void LateStep()
    {
        var label = Node.Get<Label>();
        if (label.Text == fitted_text) return;
        fitted_text = label.Text;
        Node.Width = Math.Clamp(Label.Measure(label.Text, label.Style).X + 1, 1, widest);
    }

    protected override void OnEnable() => LateStep();
}

using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>A bubble with one button that pops up where a row was tapped. Any other press or a scroll closes it.</summary>
sealed class ActionPopup(Node bubble, Button button) : Component
{
    const float WIDTH = 320;
    const float REACH = (View.Width - WIDTH) / 2 - 36;

    /// <summary>Its parent must be centred in the view.</summary>
    public static Node Create()
    {
        var button = BlankButton("btn", Palette.Blue, WIDTH - 50, 156,
            Text("text", "", TextStyles.Outlined(44, Palette.Blue), WIDTH - 96, 120));
        var bubble = Bubble("bubble", WIDTH, 210).At(0, 150).With(button.At(0, 4));
        return Box("general_button", bubble)
            .With(new ActionPopup(bubble, button.Get<Button>())).With(Animator.Playing(Motions.PopIn)).Hidden();
    }

    /// <summary>Answers a tap on a row.</summary>
    public void Offer(string text, Hue hue, Action action)
    {
        Audio.Play("click");
        button.Node.SetText("text", text);
        button.Node.SetHue(hue);
        button.SetListener(() =>
        {
            Audio.Play("click");
            Hide();
            action();
        });

        var touch = Node.Parent!.ToLocal(Input.WorldPosition);
        Node.At(Math.Clamp(touch.X, -REACH, REACH), touch.Y).SetActive(true);
    }

    public void OfferProfile(Hue hue, Action? on_close = null) => Offer("Edit\nProfile", hue, () => PlayerProfilePanel.Open(on_close));

    public void OfferTeam(int team_id) => Offer("View\nTeam", Palette.Blue, () => TeamInfoPanel.Open(team_id));

    public void Hide() => Node.SetActive(false);

    public override void Step()
    {
        if (Input.Wheel != 0 || (Input.Pressed && !bubble.WorldRect.Contains(Input.WorldPosition))) Hide();
    }
}

/*
 * Holds a team's type and required level while they are edited, and keeps the two labels in step
 * with them. Layout builds the nodes, and the constructor then finds them by name under the given
 * root, so the layout must be in the tree first. Each arrow press works out a new value and passes
 * it through Show, which alone writes both the values and the labels.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The two steppers that say who may join a team: its type and its required level.</summary>
sealed class TeamRulesEditor
{
    const int LEVEL_STEP = 50;

    readonly Label team_type_text;
    readonly Label team_level_text;
    readonly string closed_text;

    /// <param name="closed_text">What a team that is not open is called here.</param>
    public TeamRulesEditor(Node root, string closed_text)
    {
        this.closed_text = closed_text;
        team_type_text = root.Require<Label>("team_type_text");
        team_level_text = root.Require<Label>("team_level_text");
        // There are just two types, so either arrow flips to the other one.
        root.OnClick("team_type_button_a", StepType);
        root.OnClick("team_type_button_b", StepType);
        root.OnClick("team_level_button_a", () => StepLevel(LEVEL_STEP));
        root.OnClick("team_level_button_b", () => StepLevel(-LEVEL_STEP));
        Show(is_closed: false, level: 0);
    }

    /// <summary>0 is open, 1 closed.</summary>
    public int team_type { get; private set; }

    public int team_level { get; private set; }

    public static Node Layout(float width) =>
        Column("rules", 18, Stepper("team_type", "Team type", width), Stepper("team_level", "Required level", width));

    /// <summary>
    /// Takes the level as given; the cap is applied only when an arrow is pressed.
    /// </summary>
    public void Show(bool is_closed, int level)
    {
        (team_type, team_level) = (is_closed ? 1 : 0, level);
        team_type_text.Text = is_closed ? closed_text : "Open";
        team_level_text.SetNumber(level);
    }

    static Node Stepper(string name, string caption, float width)
    {
        // The names made here from the prefix are the ones that the constructor looks up.
        var back = RoundButton($"{name}_button_b", "common/arrow", size: 100);
        back.Require("icon").Scaled(-1, 1);
        return new Node(name).Sized(width, 110).With(
            Text("caption", caption, TextStyles.Brown(42).Left(), width - 470).At(-235, 0),
            Inset("well", 350, 90).At(Anchor.Right, -225, 2).With(
                Text($"{name}_text", "", TextStyles.Ink(46), 230),
                back.At(Anchor.Left, 0, -2),
                RoundButton($"{name}_button_a", "common/arrow", size: 100).At(Anchor.Right, 0, -2)));
    }

    void StepType()
    {
        Audio.Play("click");
        Show(is_closed: team_type == 0, team_level);
    }

    void StepLevel(int step)
    {
        Audio.Play("click");
        // Integer division rounds down to a whole step: a player at level 137 gets a cap of 100,
        // so a press at 100 shows the message and stays there. Below level 50 the cap is 0.
        int cap = PlayerData.GetMaxLevelCompleted() / LEVEL_STEP * LEVEL_STEP;
        if (team_level + step > cap) Messages.Above(team_level_text.Node, "Cant limit team level higher than your max level");
        Show(is_closed: team_type != 0, Math.Clamp(team_level + step, 0, cap));
    }
}

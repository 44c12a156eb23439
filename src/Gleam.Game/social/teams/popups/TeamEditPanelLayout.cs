using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the popup that edits a team.</summary>
static class TeamEditPanelLayout
{
    const float WIDTH = 788;

    public static Node Build()
    {
        var root = Popup.Veiled("team_edit_panel", "Edit Team", 1320,
            Portrait.Create("team_badge", 184).At(-302, 425),
            Text("team_name_text", "", TextStyles.Ink(58).Left().Wrapped(), 570, 170).At(108, 425),
            Text("caption", "Description", TextStyles.Brown(42).Left(), WIDTH).At(0, 275),
            DescriptionField(WIDTH, 310).At(0, 85),
            TeamRulesEditor.Layout(WIDTH).At(0, -225),
            Button("save_button", "Save").At(0, -475),
            SocialWidgets.Waiting().At(0, 85).Hidden());
        return root.With(new TeamEditPanel(root));
    }

    /// <summary>It takes as much text as the team popups can show.</summary>
    public static Node DescriptionField(float width, float height) =>
        Field("description_input", "Tell others about your Team", width, height, max_length: 140);
}

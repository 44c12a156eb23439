/*
 * Builds the profile popup: avatar, name field, medal counts and save button. PlayerProfilePanel
 * finds these by name, and Sync fills them each time the popup is shown.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the profile popup.</summary>
static class PlayerProfilePanelLayout
{
    /// <summary>
    /// Together with the panel's SHORTEST_NAME, this keeps names between 2 and 20 characters.
    /// </summary>
    const int LONGEST_NAME = 20;

    public static Node Build()
    {
        var root = Popup.Veiled("player_profile_panel", "Profile", 1300,
            Shine("shine", 470).At(0, 335),
            Pressable("player_badge", 300, 300,
                Portrait.Create("portrait", 300),
                Picture("edit", Art.Get("ui/button_round", Palette.Blue), 104, 104).At(136, -118)
                    .With(Icon("pencil", "social/pencil", 64).At(0, 6))).At(0, 335),
            Field("name_input", "Your name", 720, max_length: LONGEST_NAME).At(0, 70),
            Text("no_name_parent", "Choose a name to play with others", TextStyles.Plain(36, Palette.Red.Shade), 720).At(0, -16),
            Inset("medals", 720, 290).At(0, -200).With(
                Text("caption", "League medals", TextStyles.Brown(40), 600).At(0, 102),
                Row("counts", 40, Medal(1, "gold"), Medal(2, "silver"), Medal(3, "bronze")).At(0, -30)),
            Button("save_button", "Save").At(0, -465),
            SocialWidgets.Waiting().At(0, 335).Hidden());
        // The panel is created last because its field initialisers look up name_input and
        // sync_parent in the finished tree.
        return root.With(new PlayerProfilePanel(root));
    }

    /// <summary>
    /// The place ends up in the node's name, so 1, 2 and 3 must stay gold, silver and bronze, the
    /// order of PlayerLook.medals_count.
    /// </summary>
    static Node Medal(int place, string metal) => new Node($"medal_{place}").Sized(170, 190).With(
        Icon("icon", $"events/medal_{metal}", 130).At(0, 30),
        Text("text", "0", TextStyles.Ink(52), 170).At(0, -68));
}

/*
 * Builds the teams screen as one tree of nodes and keeps no state. Build is the way in: it lays
 * out the tabs, their top areas and contents, the level notice and the action popup, then puts a
 * TeamsPanel on the finished tree. Pieces are known by string names, and "search_button" and
 * "create_button" each occur twice, as a tab and as a button, so a lookup must start from the
 * right parent.
 */
using static Gleam.Game.SocialWidgets;
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the teams screen. Each tab has a button, a top area on the band and a content on the paper.</summary>
static class TeamsPanelLayout
{
    const float TAB_WIDTH = 296;
    /// <summary>
    /// Shared by the form's captions, fields and rules, so that their sides line up at -430 and
    /// 430.
    /// </summary>
    const float FORM_WIDTH = 860;
    /// <summary>
    /// The same limit for creating and for searching, so that the longest name can still be typed
    /// whole into the search.
    /// </summary>
    const int LONGEST_NAME = 24;

    /// <summary>
    /// The search row is centred as a whole: the field spans -470 to 150 and the button 170 to 470,
    /// which leaves a gap of 20.
    /// </summary>
    public static Node Build() => Screen("teams_panel", Palette.Blue,
            Tabs(
                Tab("teams_button", "Teams", "map/tabs/teams", TAB_WIDTH),
                Tab("create_button", "Create", "social/banner", TAB_WIDTH),
                Tab("chat_button", "Chat", "services/chat", TAB_WIDTH).With(NotifyDot().At(Anchor.TopRight, -22, -10)),
                Tab("my_team_button", "My Team", "map/tabs/teams", TAB_WIDTH),
                Tab("search_button", "Search", "social/search", TAB_WIDTH)),
            Heading("teams_top_parent", "map/tabs/teams", "Join a Team", "Chat, share lives and win prizes together"),
            PaperList("teams_content", "No Teams to show yet.\nWhy not create your own?"),
            Heading("create_top_parent", "social/banner", "Create a Team", "You lead it, and you decide who joins"),
            CreateForm(),
            Box("search_top_parent",
                Field("search_input", "Team name", 620, max_length: LONGEST_NAME).At(-160, 0),
                Button("search_button", "Search", width: 300, height: 118).At(320, -2)).At(0, BAND_Y),
            PaperList("search_content", "Type the name of a Team\nto look for it."),
            TeamHeader("my_team_top_parent", Counter("members", "map/tabs/teams", 210, "members_count"))
                .With(RoundButton("info_button", "common/info", size: 124).At(405, 0)),
            PaperList("my_team_content", ""),
            TeamHeader("chat_top_parent", Counter("online", "services/chat", 330, "online_text")),
            ChatTabLayout.Build(),
            Restriction(),
            ActionPopup.Create())
        .With(new TeamsPanel { left_to_right_priority = LevelMapHud.TAB_TEAMS });

    /// <summary>
    /// The counter's left side stays at -272 whatever its width, and the trophies follow its right
    /// side: a counter 210 wide is centred at -167 with the trophies at 60, one 330 wide at -107
    /// and 180. The badge starts hidden, which leaves the empty well in view.
    /// </summary>
    static Node TeamHeader(string name, Node counter) => Box(name,
        Plate("badge_well", 140, 140, Palette.Frame.Rim, 36).At(-395, 0),
        Portrait.Create("team_badge", 148).At(-395, 0).Hidden(),
        Text("team_name_text", "", TextStyles.Outlined(54, Palette.Frame).Left(), 620).At(14, 38),
        counter.At(counter.Width / 2 - 272, -38),
        TrophyHolder().At(counter.Width - 150, -38)).At(0, BAND_Y);

    /// <summary>
    /// The error shares the name caption's row, so it is aligned right while the caption is aligned
    /// left. In the create button, the pieces and gaps take 220 + 90 + 130 + 2 * 16 = 472 of its
    /// 560, which limits a longer price.
    /// </summary>
    static Node CreateForm() => Box("create_content",
        Portrait.Create("badge_image", 190).At(-335, 470),
        Text("badge_caption", "Team badge", TextStyles.Brown(42).Left(), 400).At(0, 530),
        Button("browse_button", "Browse", Palette.Blue, 320, 112).At(-42, 436),
        Text("name_caption", "Team name", TextStyles.Brown(42).Left(), FORM_WIDTH).At(0, 325),
        Text("name_error_text", "At least 3 characters", TextStyles.Plain(34, Palette.Red.Shade).Right(), FORM_WIDTH).At(0, 322),
        Field("team_name_input", "Name your Team", FORM_WIDTH, max_length: LONGEST_NAME).At(0, 236),
        Text("description_caption", "Description", TextStyles.Brown(42).Left(), FORM_WIDTH).At(0, 135),
        TeamEditPanelLayout.DescriptionField(FORM_WIDTH, 210).At(0, -4),
        TeamRulesEditor.Layout(FORM_WIDTH).At(0, -262),
        BlankButton("create_button", Palette.Green, 560, 150, Row("content", 16,
            Text("text", "Create", ButtonText(Palette.Green, 150), 220),
            Icon("coin", "common/coin", 90),
            Text("price", $"{CreateTeamTab.PRICE}", ButtonText(Palette.Green, 150), 130))).At(0, -492),
        Waiting().Hidden()).At(0, PAPER_Y);

    /// <summary>
    /// The lock may wiggle in place because that clip turns and scales but never moves it.
    /// </summary>
    static Node Restriction() => Box("level_restrict_content",
        Heading("locked_heading", "common/lock", "Teams", "Chat, share lives and win prizes together"),
        Clubhouse.Create().At(0, 100),
        Inset("notice", 800, 300).At(0, -450).With(
            Icon("lock", "common/lock", 190).At(-270, 0).With(Animator.Playing(Motions.Wiggle)),
            Caption("text", $"Pass level {TeamsPanel.UNLOCK_LEVEL}\nto unlock Teams!", 540, 220, 60).At(100, 0)));
}

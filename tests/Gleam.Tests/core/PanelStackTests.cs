/*
 * Checks how popups and screens queue, replace each other and give way, through the static lists
 * and current panels of PanelBase. NewPopup and NewScreen build minimal panels and install them on
 * the panels canvas in one of the two groups. Add only queues a panel, AddAndPop brings it to the
 * front, and closing the current one brings up the next. Many checks come right after a click,
 * with no wait, because the order of events within that moment is what matters.
 */
namespace Gleam.Tests;

public sealed class PanelStackTests : IDisposable
{
    private readonly GameDriver game = GameDriver.StartPanels();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_panel_added_last_shows_first_and_the_dimmer_stays_until_all_have_gone()
    {
        PanelBase.Add(NewPopup("first"));
        PanelBase.AddAndPop(NewPopup("second"));
        Assert.False(game.IsShown("first"));

        // Both popups have a button of this name, so the path has to say which one is meant.
        game.Click("second/exit_button");
        Assert.Equal((false, true), (game.IsShown("second"), game.IsShown("dimmer")));
        game.Click("first/exit_button");
        game.WaitForHidden("first", 0.3f);
        game.WaitForHidden("dimmer", 0.3f);
    }

    [Fact]
    public void A_hide_action_runs_once_and_may_open_the_next_popup()
    {
        PanelBase first = NewPopup("first"), second = NewPopup("second");
        first.on_hide_action = () => PanelBase.AddAndPop(second);
        PanelBase.AddAndPop(first);
        game.Click("first/exit_button");
        // The wait is longer than the 0.3 seconds in which the dimmer goes, so a fade begun by the
        // first popup would show here.
        game.Wait(0.5f);
        Assert.True(game.IsShown("dimmer"));
        game.Click("second/exit_button");

        PanelBase.AddAndPop(first);
        game.Click("first/exit_button");
        // The first popup is shown again without a new hide action. Had the old one been kept, the
        // second popup would now be current.
        Assert.Null(PanelBase.current[PanelBase.POPUPS]);
    }

    [Fact]
    public void A_popup_opened_by_the_hide_action_of_a_replaced_one_waits_its_turn()
    {
        var replaced = NewPopup("replaced");
        replaced.on_hide_action = () => PanelBase.AddAndPop(NewPopup("chained"));
        PanelBase.AddAndPop(replaced);
        // Replacing a popup hides it, so its hide action runs right here and asks for "chained"
        // while "urgent" is coming up.
        PanelBase.AddAndPop(NewPopup("urgent"));
        Assert.False(game.IsShown("chained"));

        game.Click("urgent/exit_button");
        game.Click("chained/exit_button");
        game.WaitForHidden("chained", 0.3f);
        Assert.Empty(PanelBase.list[PanelBase.POPUPS]);
    }

    [Fact]
    public void A_double_click_pays_once_and_reaches_nothing_behind_the_popup()
    {
        int paid = 0, behind = 0;
        Stage.Add(Canvas.Create("map", 0).With(Widgets.Button("under", "Under"))).OnClick("under", () => behind++);
        var popup = NewPopup("offer");
        popup.Node.OnClick("pay", () =>
        {
            paid++;
            // The first click of the pair closes the popup, so the second lands while it is going.
            // It must neither pay again nor fall through to the button on the map.
            PanelBase.Pop(PanelBase.POPUPS);
        });

        // The second round shows that the block on clicks ends with the popup: the same panel pays
        // once more when it is shown again.
        for (int showing = 1; showing <= 2; showing++)
        {
            PanelBase.AddAndPop(popup);
            game.DoubleClick("pay");
            Assert.Equal((showing, 0), (paid, behind));
        }
    }

    [Fact]
    public void Screens_slide_by_their_place_and_push_the_map_aside()
    {
        var home = PanelBase.home_content = Node.Create("home");
        var heard = new List<string>();
        PanelBase.on_home_hide = () => heard.Add("covered");
        PanelBase.on_home_show = () => heard.Add("uncovered");
        PanelBase left = NewScreen(0), right = NewScreen(4);

        PanelBase.AddAndPop(left);
        Assert.True(left.Node.LocalPosition.X < 0);
        game.Wait(0.3f);
        // A screen of place 0 comes in from the left and pushes the map one screen width to the
        // right.
        Assert.Equal(View.WorldWidth, home.Position.X, 0.001f);

        PanelBase.AddAndPop(right);
        Assert.True(left.Node.LocalPosition.X < 0 && right.Node.LocalPosition.X > 0);
        game.Wait(0.3f);
        PanelBase.Pop(PanelBase.SCREENS);
        // The screen of place 4 lies to the right, so the map now returns from the left, although
        // it had left to the right.
        Assert.True(home.Position.X < 0);
        game.Wait(0.3f);

        Assert.Equal(0, home.Position.X, 0.001f);
        // Going from one screen to the other keeps the map covered, so neither action runs in
        // between.
        Assert.Equal(["covered", "uncovered"], heard);
        Assert.False(left.Node.ActiveSelf || right.Node.ActiveSelf);
    }

    [Fact]
    public void The_busy_overlay_holds_clicks_and_the_toast_does_not()
    {
        PanelBase.AddAndPop(NewPopup("offer"));
        FadeTextMessage.Get().ShowMessage("Over the button");
        // The button can be reached although the toast lies over it.
        game.WaitForTarget("pay");

        BlackLoadingPanel.instance.Show();
        Assert.False(game.CanClick("pay"));
        BlackLoadingPanel.instance.Hide();
        Assert.True(game.CanClick("pay") && game.Sees("Over the button"));

        game.Wait(4);
        Assert.False(game.Sees("Over the button"));
    }

    private static PanelBase NewPopup(string name)
    {
        var layout = Popup.Create(name, name, 600, Widgets.Button("pay", "Pay")).With(new PanelBase());
        var panel = PanelsCanvas.Get().Install(layout, PanelBase.POPUPS);
        // The name serves as the title and as the node's name, by which the tests find and click
        // the popup. The exit button does nothing until it is tied to the installed panel here.
        layout.OnClick("exit_button", panel.OnClickExitButton);
        return panel;
    }

    /// <summary>
    /// The place alone decides the side that a screen slides from. All screens share one node name,
    /// so tests must hold on to the panel.
    /// </summary>
    private static PanelBase NewScreen(int place) =>
        PanelsCanvas.Get().Install(new Node("screen").With(new PanelBase { left_to_right_priority = place }), PanelBase.SCREENS);
}

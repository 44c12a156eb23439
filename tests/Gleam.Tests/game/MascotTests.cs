/*
 * Checks the mascot that sits on popups, the bar variant of it, and the confetti of a win. The
 * tests share no board: each one gets its own bare game from the field below, builds the popup or
 * anchor it needs, and steps time to compare positions and visibility. The mascot comes from
 * Character.Get and belongs to the popup that showed it last, which decides whose request to hide
 * it is obeyed.
 */
namespace Gleam.Tests;

public sealed class MascotTests : IDisposable
{
    readonly GameDriver game = new(new Device(), GleamGame.Register);

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_follows_the_title_of_its_popup_and_only_that_popup_can_send_it_away()
    {
        var (first, second) = (AddPopup(height: 800), AddPopup(height: 1200));
        var mascot = Character.Get();
        mascot.ShowAtPanel(first, true, Mascot.FACE_CALM, 1);
        mascot.ShowAtPanel(second, true, Mascot.FACE_CALM, 1);
        // Right after being shown it is still more than one unit below the title's top edge, from
        // where it rises.
        Assert.True(mascot.Node.Position.Y < TitleTop(second) - 1);

        // The first popup no longer holds the mascot, so its request to hide it must be ignored.
        mascot.ShowAtPanel(first, false, Mascot.FACE_CALM, 0);
        game.Wait(0.5f);
        // Moving the popup after the mascot is seated shows that it follows the title on each
        // step, not just when it appears.
        second.Node.At(100, -200);
        game.Step();
        Assert.True(mascot.Node.ActiveSelf);
        Assert.Equal(new Vector2(second.Node.Position.X, TitleTop(second)), mascot.Node.Position);

        mascot.ShowAtPanel(second, false, Mascot.FACE_CALM, 1);
        Assert.True(mascot.Node.ActiveSelf);
        game.Wait(0.2f);
        // Hiding takes a moment: it is still active right after the request and gone 0.2 seconds
        // later.
        Assert.False(mascot.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(Mascot.FACE_CALM, "facer", true)]
    [InlineData(Mascot.FACE_HAPPY, "faceh", false)]
    [InlineData(Mascot.FACE_SAD, "faces", true)]
    public void Every_face_blinks_and_all_but_the_happy_one_wave(int face, string face_name, bool waves)
    {
        Character.Get().ShowAtPanel(AddPopup(800), true, face, 1);
        game.Wait(0.6f);
        Assert.Equal(waves, Character.Get().Node.Get<AnimPlayer>().current_anim_playing);

        game.WaitForShown($"{face_name}/lush4", 6);
        // The blink must close within six seconds and open again within 0.2.
        game.WaitForShown($"{face_name}/lush0", 0.2f);
    }

    [Fact]
    public void The_win_jump_leaves_the_popup_and_plays_where_the_camera_is()
    {
        var (popup, mascot) = (AddPopup(800), Character.Get());
        mascot.ShowAtPanel(popup, true, Mascot.FACE_CALM, 0);
        Camera.Position = new Vector2(0, -30);

        mascot.WinJump();
        // The jump frees the mascot from its popup, so this request to hide it must not cut the
        // jump short.
        mascot.ShowAtPanel(popup, false, Mascot.FACE_CALM, 0);
        game.Wait(1);
        Assert.True(Camera.WorldRect.Contains(game.Find("character/bottom")!.Position));
        Assert.True(game.IsShown("confetti_explosion"));

        game.WaitForHidden("character", 2);
    }

    [Fact]
    public void A_mascot_bar_toggles_on_each_request_and_lifts_its_paws_once_seated()
    {
        var anchor = Node.Create("anchor").At(1, 2);
        var bar = Stage.Add(CharacterBar.Create(anchor, draw_order: 300)).Get<CharacterBar>();
        var paw = bar.Node.Require<Visual>("green");
        game.Wait(1);
        Assert.Equal(Vector2.Zero, bar.Node.Position);

        // Setting the flag is a request and not a state: the same value shows the bar now and
        // hides it below.
        bar.set_vals = true;
        game.Step(2);
        Assert.Equal(310, paw.SortingOrder);
        game.Wait(0.4f);
        // The paw is drawn at the bar's order plus 10 while it rises, and plus 11 once the bar
        // sits at its anchor.
        Assert.Equal((311, anchor.Position), (paw.SortingOrder, bar.Node.Position));

        bar.set_vals = true;
        game.WaitForHidden("character_bar", 0.3f);
    }

    [Fact]
    public void The_win_effect_throws_the_same_fifty_pieces_into_view_at_any_gravity()
    {
        PhysicsWorld.Current.Gravity = new Vector2(0, -30);
        var effect = QX_WinEffect.Get();
        effect.Show();
        game.Wait(4);
        // The second show must reuse the pieces, or there would be 100 children. It also restarts
        // the time: the effect is still active 4.6 seconds after this call and gone at 5.1.
        effect.Show();
        game.Wait(0.6f);
        Assert.Equal(50, effect.Node.Children.Count);
        Assert.InRange(effect.Node.Children.Count(piece => Camera.WorldRect.Contains(piece.Position)), 20, 50);

        game.Wait(4);
        Assert.True(effect.Node.ActiveSelf);
        game.Wait(0.5f);
        Assert.False(effect.Node.ActiveSelf);
    }

    static float TitleTop(PanelBase panel) => panel.Node.Require("title_back").WorldRect.Max.Y;

    static PanelBase AddPopup(float height)
    {
        var popup = Popup.Create("popup", "Title", height);
        Stage.Add(Canvas.Create("popups", DrawOrders.POPUPS).With(popup));
        // The panel is added disabled, as the tests need it only as the mascot's owner.
        return popup.Add(new PanelBase { Enabled = false });
    }
}

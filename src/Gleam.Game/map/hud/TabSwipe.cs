/*
 * Turns a sideways drag into a change of tab. Each Step either restarts the gesture or tracks the
 * pointer; once Decide has called the drag sideways, Follow picks the neighbouring tab, Engage
 * readies the two screens and Place moves them. On release Commit hands over to the hud, or else
 * SpringBack closes the gap over the next steps. The pair field outlives the gesture for that
 * purpose, and no new drag is decided until it is null again.
 */
namespace Gleam.Game;

/// <summary>
/// Changes tabs by a sideways drag anywhere on the screen. The two screens involved follow the pointer, and spring back unless the
/// drag was long or fast enough. Distances are shares of the view.
/// </summary>
public sealed class TabSwipe
{
    const float DECISION_DISTANCE = 0.03f;
    const float COMMIT_DISTANCE = 0.33f;
    /// <summary>
    /// Compared with a decaying sum of the pointer's movement: a steady drag of d per step sums to
    /// d / (1 - 0.8) = 5d, so 0.02 of the view per step reaches this limit.
    /// </summary>
    const float FLICK_VELOCITY = 0.1f;
    const float VELOCITY_DECAY = 0.8f;
    /// <summary>
    /// The share of the offset that is removed each step: 10 becomes 4, then 1.6.
    /// </summary>
    const float SPRING = 0.6f;

    /// <summary>In world units.</summary>
    const float REST_DISTANCE = 0.01f;

    readonly List<PointerTarget> held_lists = [];
    Gesture gesture;
    Vector2 mouse_down_pos;
    float last_mouse_x;
    float velocity_x;

    /// <summary>The screens that are being dragged, or are springing back.</summary>
    Pair? pair;

    enum Gesture { Undecided, Sideways, Other }

    public bool IsUnderWay => gesture != Gesture.Undecided;

    public void Step(LevelMapHud hud)
    {
        velocity_x *= VELOCITY_DECAY;
        if (Input.Pressed || LevelMap.IsPopupOpen || !LevelMap.Current.CanClickHUDButton()) Restart();
        else if (Input.Held || Input.Released) Track(hud);

        // This comes after Track, because the step of the release must still see the gesture and
        // its velocity to commit.
        if (!Input.Held) Restart();
        if (gesture == Gesture.Undecided) SpringBack();
    }

    /// <summary>
    /// A tab without a panel of its own is shown by the map itself.
    /// </summary>
    static Node ContentOf(int tab_id) => LevelMapHud.GetPanelById(tab_id)?.Node ?? LevelMap.Current.Node;

    static void MoveTo(Node content, float x) => content.Position = content.Position.WithX(x);

    void Restart()
    {
        gesture = Gesture.Undecided;
        mouse_down_pos = Input.ViewportPosition;
        last_mouse_x = mouse_down_pos.X;
        velocity_x = 0;
        // Gives scrolling back to just the lists that Engage switched off.
        foreach (var list in held_lists) list.Enabled = true;
        held_lists.Clear();
    }

    void Track(LevelMapHud hud)
    {
        var pointer = Input.ViewportPosition;
        var drag = pointer - mouse_down_pos;
        if (gesture == Gesture.Sideways) Follow(hud, drag.X);
        else if (gesture == Gesture.Undecided && pair is null && drag.Length() > DECISION_DISTANCE) Decide(drag);
        last_mouse_x = pointer.X;
    }

    void Decide(Vector2 drag)
    {
        // An exact diagonal counts as Other, which leaves the gesture idle until the next restart.
        gesture = MathF.Abs(drag.X) > MathF.Abs(drag.Y) ? Gesture.Sideways : Gesture.Other;
        if (gesture != Gesture.Sideways) return;

        // The drag is measured anew from here, so the screens start from rest and don't jump by
        // the distance that the decision took.
        mouse_down_pos = Input.ViewportPosition;
        velocity_x = mouse_down_pos.X - last_mouse_x;
        // The map's scroller lets go of the press, so it neither scrolls along nor takes the
        // release for a tap.
        LevelMap.Current.level_map_scroller.is_clicked_down = false;
    }

    void Follow(LevelMapHud hud, float drag)
    {
        velocity_x += Input.ViewportPosition.X - last_mouse_x;
        int from = hud.selected_bottom_button_id;
        // Dragging left brings in the next higher tab, which waits one view width to the right;
        // dragging right brings in the lower one from the left.
        int direction = drag < 0 ? 1 : -1;
        int to = from + direction;
        if (to is < LevelMapHud.TAB_SHOP or > LevelMapHud.TAB_TOP_PLAYERS) return;
        // When AskForTeams refuses, the tab beyond is used, still resting just one view width
        // away.
        if (to == LevelMapHud.TAB_TEAMS && !hud.AskForTeams()) to += direction;

        Engage(new Pair(from, to, direction * View.WorldWidth));
        Place(drag * View.WorldWidth);
        if (Input.Released && Commits(drag)) Commit(hud, to, drag);
    }

    void Engage(Pair next)
    {
        // Pairs compare by value, so the setup runs once per pair. When the drag crosses its start
        // and the other neighbour is due, the old pair is put back first.
        if (pair == next) return;
        Dismiss();
        pair = next;

        // The pointer drives the screens now, in place of their own slides.
        SetSlideLeft(next, -1);
        ContentOf(next.side).SetActive(true);
        foreach (var list in ContentOf(next.center).GetAllInChildren<PointerTarget>(includeInactive: false))
        {
            // Lists that are already disabled are passed over, or Restart would enable them too.
            if (list is not ScrollView { Enabled: true }) continue;
            list.Enabled = false;
            held_lists.Add(list);
        }
    }

    void Place(float offset)
    {
        if (pair is not { } screens) return;
        MoveTo(ContentOf(screens.center), offset);
        MoveTo(ContentOf(screens.side), screens.side_rest_x + offset);
    }

    /// <summary>A flick decides by its direction, however short or long the drag.</summary>
    bool Commits(float drag) =>
        MathF.Abs(velocity_x) > FLICK_VELOCITY ? velocity_x > 0 == drag >= 0 : MathF.Abs(drag) > COMMIT_DISTANCE;

    void Commit(LevelMapHud hud, int tab_id, float drag)
    {
        hud.OnClickBottomButton(tab_id, force: true);
        // Runs after the click so that it overrides the slide times: after a drag of 0.4 of the
        // view, 0.6 of the slide is left. The tiny minimum keeps the time above zero.
        if (pair is { } screens) SetSlideLeft(screens, MathF.Max(1 - MathF.Abs(drag), float.Epsilon));
        // Cleared without Dismiss, which would reset the positions and hide the side screen that
        // was just chosen.
        pair = null;
    }

    static void SetSlideLeft(Pair screens, float share)
    {
        foreach (int tab_id in (ReadOnlySpan<int>)[screens.center, screens.side])
        {
            if (LevelMapHud.GetPanelById(tab_id) is { } screen) screen.time = share * screen.duration;
        }
    }

    void SpringBack()
    {
        if (pair is not { } screens) return;
        // The centre screen rests at 0, so its position is the offset that both screens share.
        float offset = ContentOf(screens.center).Position.X;
        if (MathF.Abs(offset) > REST_DISTANCE) Place(offset * (1 - SPRING));
        else Dismiss();
    }

    void Dismiss()
    {
        if (pair is not { } screens) return;
        Place(0);
        // If the map is the side screen there is no panel, and it stays active.
        LevelMapHud.GetPanelById(screens.side)?.Node.SetActive(false);
        pair = null;
    }

    readonly record struct Pair(int center, int side, float side_rest_x);
}

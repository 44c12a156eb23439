/*
 * Runs a bottom bar booster from the tap to the end of its animation. PlayBoostersUpdate starts
 * one through PlayBooster, then steps the timer, which is non-null just while a booster is in use.
 * Hammer and dynamite leave an action that strikes halfway, while the shuffle has none and is
 * posed at each step instead. EndBottomBooster clears this shared state and lets physics run by
 * itself again.
 */
namespace Gleam.Game;

// The hammer, the dynamite and the shuffle: chosen on the bottom bar, and used by the next tap on the board.
public sealed partial class QX_Game
{
    const int HAMMER = 0, DYNAMITE = 1, SHUFFLE = 2;

    /// <summary>The point of its animation at which the hammer lands or the dynamite goes off.</summary>
    const float STRIKE_AT = 0.5f;

    /// <summary>The dynamite reaches an object within this many of the object's own sizes.</summary>
    const float DYNAMITE_REACH = 2;

    const float DYNAMITE_BURST_SIZE = 3;

    TimedAnimation? bottom_booster_timer;
    AnimPlayer? bottom_booster_anim_player;
    Action? bottom_booster_action;
    BallShuffle? shuffle;

    public bool bottom_booster_active => bottom_booster_timer is not null;

    void PlayBoostersUpdate()
    {
        if (IsIntroShowing) return;
        bool has_selection = bottom_bar.selected_booster_id != QX_GameBottomBar.NO_BOOSTER;
        if (Input.Pressed && has_selection && AcceptsTaps && !world.camera_moving && ReachesBoard())
            PlayBooster(bottom_bar.selected_booster_id, Input.WorldPosition);

        if (bottom_booster_timer is null) return;
        bottom_booster_timer.Step(Time.Delta, out float progress);
        shuffle?.Pose(progress);
        if (progress >= STRIKE_AT && bottom_booster_action is { } strike)
        {
            // Cleared before the call so that the next step past 0.5 does not strike again. Should
            // one slow frame jump from 0.4 to 1, the strike still happens, since the end is
            // checked after it.
            bottom_booster_action = null;
            strike();
        }
        if (progress >= 1) EndBottomBooster();
    }

    void PlayBooster(int index, Vector2 point)
    {
        // A tap below this edge spends nothing and keeps the selection.
        if (point.Y < BottomBarEdge) return;

        top_bar.HideBoosterInstructions();
        // The start method runs first, because its answer is the timer's length. A shuffle is
        // therefore paid for here, a strike only when it lands.
        bottom_booster_timer = new TimedAnimation(index == SHUFFLE ? StartShuffle() : StartStrike(index, point));
        bottom_booster_timer.Start();
    }

    void EndBottomBooster()
    {
        (bottom_booster_timer, bottom_booster_action, shuffle) = (null, null, null);
        bottom_booster_anim_player?.Node.SetActive(false);
        // Undoes the stop made by StartShuffle.
        PhysicsWorld.Current.AutoStep = true;
    }

    /// <summary>Answers the length of the animation.</summary>
    float StartStrike(int index, Vector2 point)
    {
        bottom_booster_action = index == HAMMER ? () => StrikeWithHammer(point) : () => BlowUpDynamite(point);

        // Built at the first strike, then kept and only moved and shown again.
        var player = bottom_booster_anim_player ??= CreateStrikeAnimation();
        player.Node.SetActive(true);
        player.Node.Position = point;
        player.Node.Require("booster_0").SetActive(index == HAMMER);
        player.Node.Require("booster_1").SetActive(index == DYNAMITE);
        return player.PlayAnim("booster_anim", false, 1);
    }

    AnimPlayer CreateStrikeAnimation()
    {
        Node animation = BoosterAnimation.Create();
        animation.SetParent(Node);
        var player = animation.Get<AnimPlayer>();
        player.Init();
        return player;
    }

    void StrikeWithHammer(Vector2 point)
    {
        if (ObjectAt(point) is { } obj) Smash(obj);
        // Spent even when the hammer met no object.
        FinishUsing(HAMMER, spent: true);
    }

    void BlowUpDynamite(Vector2 point)
    {
        // Reach grows with the object: one of size 1 is hit at a distance of 1.9 but not at 2. The
        // matches are gathered in a list of their own before Smash changes anything on the board.
        var in_reach = world.balls_in_game.FindAll(obj => Vector2.Distance(obj.Position, point) < DYNAMITE_REACH * obj.GetSize());
        in_reach.ForEach(Smash);
        FinishUsing(DYNAMITE, spent: true);

        Audio.Play("qx_booster_hit");
        ShowEffect(Pool.booster_bomb_effect, point, DYNAMITE_BURST_SIZE * BallSize).SetOrder(QX_StaticRules.DRAW_ORDER_EFFECTS);
    }

    void Smash(QX_Object obj)
    {
        if (obj is QX_Booster booster) MatchBooster(booster);
        else obj.OnHit(null, force_front_layer: true);
    }

    /// <summary>Answers the length of the shuffle.</summary>
    float StartShuffle()
    {
        Audio.Play("qx_shuffle");
        PhysicsWorld.Current.AutoStep = false;
        // With automatic steps off, these steps by hand let the balls settle before BallShuffle is
        // given the world.
        SettlePhysics();

        shuffle = new BallShuffle(world);
        // With a Count of 0 the booster is not used up, yet the selection is cleared and the
        // animation time still runs.
        FinishUsing(SHUFFLE, spent: shuffle.Count > 0);
        return BallShuffle.DURATION;
    }

    void FinishUsing(int index, bool spent)
    {
        if (spent) PlayerData.AddBottomBoosterCount(index, -1, false);
        bottom_bar.selected_booster_id = QX_GameBottomBar.NO_BOOSTER;
        bottom_bar.SyncBoostersButton();
    }
}

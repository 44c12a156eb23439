namespace Gleam.Game;

// Deciding, once the board has had time to settle, whether the level is won or the moves are spent.
public sealed partial class QX_Game
{
    /// <summary>The seconds that the board gets to settle after a tap or a blast.</summary>
    const float END_CHECK_AFTER_HIT = 2;

    const float END_CHECK_AFTER_GOAL = 1;
    const int SETTLING_STEPS = 50;
    const int NO_HINT = -1;

    float check_game_end_time;

    /// <summary>How often more moves were offered in this level; it sets the price of the next offer.</summary>
    public int out_of_moves_count { get; private set; }

    public bool DidWin()
    {
        foreach (var objective in objectives)
        {
            if (objective.count > 0) return false;
        }
        return true;
    }

    /// <summary>How many things are left to collect when that is only a few, else -1.</summary>
    public int NearWinHint()
    {
        int remaining = 0, bound = int.MaxValue;
        foreach (var (type, count) in objectives)
        {
            if (NearWinBound(type) is not { } type_bound) continue;
            remaining += count;
            bound = Math.Min(bound, type_bound);
        }
        return remaining >= 1 && remaining <= bound ? remaining : NO_HINT;
    }

    public void AddCheckGameEndTime(float seconds) => check_game_end_time = Math.Max(check_game_end_time, seconds);

    static int? NearWinBound(int type) => type switch
    {
        QX_Node.T_BRING_DOWN => 1,
        QX_Node.T_BALLOON or QX_Node.T_WOOD_BALL => 4,
        QX_Node.T_ICE_BALL => 7,
        _ => QX_Node.IsColorBall(type) ? 9 : null,
    };

    static void SettlePhysics()
    {
        for (int i = 0; i < SETTLING_STEPS; i++) PhysicsWorld.Current.Step();
    }

    void CountDownEndCheck()
    {
        if (check_game_end_time <= 0) return;
        check_game_end_time -= Time.Delta;
        if (check_game_end_time <= 0) CheckGameEnd();
    }

    void CheckGameEnd()
    {
        if (game_over) return;
        if (MovesLeft <= 0 && objectives.Exists(objective => objective is { type: QX_Node.T_BRING_DOWN, count: > 0 })) LookAhead();

        if (DidWin()) GameWin();
        else if (MovesLeft <= 0) OfferMoreMoves();
    }

    /// <summary>Lets an item that is still on its way down arrive, then puts the rest of the board back as it was.</summary>
    void LookAhead()
    {
        var snapshot = new BoardSnapshot(world);
        SettlePhysics();
        StepPlay();
        snapshot.Restore();
    }

    void OfferMoreMoves()
    {
        game_over = true;
        bottom_bar.Select(QX_GameBottomBar.NO_BOOSTER);
        OutOfMovesPanel.instance.SetUp(out_of_moves_count, NearWinHint());
        PanelBase.AddAndPop(OutOfMovesPanel.instance);
        out_of_moves_count++;
    }
}

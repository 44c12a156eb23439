namespace Gleam.Game;

/// <summary>What the board needs from the game that is played on it. The board never names its controller otherwise.</summary>
public interface IBoardController
{
    bool game_over { get; }
    int moves_used { get; }
    int win_streak_count { get; }
    bool IS_RECORDING { get; }

    /// <summary>The objectives with the counts still to collect.</summary>
    List<Objective> objectives { get; }

    /// <summary>The world y of the top bar's lower edge.</summary>
    float TopBarEdge { get; }

    /// <summary>The world y of the bottom bar's upper edge.</summary>
    float BottomBarEdge { get; }

    float BottomBarHeight { get; }

    void AddTimedAction(Action action, float seconds);
    void SetTutorialId(int id, bool force);

    void OnObjectCreated(QX_Object obj);
    void OnObjectSilentRemove(QX_Object obj);
    void OnObjectRemove(QX_Object obj);

    void OnMagicBallHit(QX_MagicBall magic_ball);
    void OnBallMachineHit(QX_BallMachine machine);
    void OnColorBottleHit(QX_ColorBottle bottle);
    void OnBalloonHit(QX_Balloon balloon);
    void OnBellHit(Node icon_pos);

    bool BreakLockAnim(QX_Lock lockc);
    void BreakLock(QX_Lock lockc);
}

namespace Gleam.Game;

// Moves and boosters that are given to a running level, and the queue that brings them in one at a time.
public sealed partial class QX_Game
{
    const float GRANT_SPACING = 0.3f;
    const float START_PRIZE_DELAY = 1;
    const float RESTING_SPEED = 0.2f;
    const int MIN_RESTING_OBJECTS = 10;

    /// <summary>How far above a resting object, in ball sizes, a granted booster appears.</summary>
    const float DROP_HEIGHT = 0.1f;

    /// <summary>Boosters that wait to appear on the board at power 1.</summary>
    public readonly List<int> add_boosters_type = [];

    /// <summary>Grants that go before any booster. The start panel queues some early, so a level start keeps them.</summary>
    readonly Queue<Action> add_booster_actions = [];

    float add_booster_delay;

    public override Node GetTopBarMovesTransform() => top_bar.moves_text.Node;

    public override void GiveStartGameBoostPrize(int prize_size)
    {
        if (prize_size < 1 || prize_size > START_BOOSTERS.Length) return;
        AddTimedAction(() => add_boosters_type.Add(START_BOOSTERS[prize_size - 1]), START_PRIZE_DELAY);
    }

    public override void GiveStartGameMovesPrize(int prize_size) => AddMoves(prize_size switch { 3 => 5, 2 => 4, _ => 3 });

    /// <summary>The moves fly to the counter when their turn comes, and count from their arrival.</summary>
    public override void GiveExtraMoves(int amount) => add_booster_actions.Enqueue(() =>
    {
        var prize = Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_IN_GAME_START_MOVES, "give_extra_moves", amount);
        prize.give_prize_action = () => AddMoves(amount);
        FlyToPosition.CommonFlyToPrizeAction()(prize, null);
    });

    public void AddMoves(int amount)
    {
        max_moves += amount;
        ShowMovesLeft();
    }

    /// <summary>A spot on the resting pile, or null while too little of it rests.</summary>
    public Vector2? GetCreateBoosterPos()
    {
        var resting = world.trace_falling.FindAll(static obj => obj.body.Velocity.Length() < RESTING_SPEED);
        if (resting.Count < MIN_RESTING_OBJECTS) return null;
        return Rng.Game.Pick(resting).Position + Vector2.UnitY * DROP_HEIGHT * BallSize;
    }

    /// <summary>Puts a TNT on the board; refused while the camera moves.</summary>
    public bool AddTNT(Vector2 position)
    {
        if (world.camera_moving) return false;

        add_booster_delay = GRANT_SPACING;
        world.CreateBooster(QX_Object.TYPE_TNT, 0, position).PlayCreationEffect();
        return true;
    }

    void ResetCreationQueue()
    {
        add_booster_delay = 0;
        add_boosters_type.Clear();
    }

    void AddBoosterUpdate()
    {
        if (!IsPlayOpen) return;
        add_booster_delay -= Time.Delta;
        if (world.camera_moving || add_booster_delay > 0) return;

        add_booster_delay = GRANT_SPACING;
        if (add_booster_actions.TryDequeue(out var grant))
        {
            grant();
        }
        else if (add_boosters_type.Count > 0 && GetCreateBoosterPos() is { } position)
        {
            world.CreateBooster(add_boosters_type[0], 1, position).PlayCreationEffect();
            add_boosters_type.RemoveAt(0);
        }
    }
}

namespace Gleam.Game;

// A tap, and the group of touching balls that it clears.
public sealed partial class QX_Game
{
    public const int MIN_GROUP = 2;
    public const int MIN_ROCKET_GROUP = 4;

    /// <summary>The power of the rocket that a group of this many balls turns into.</summary>
    public static int RocketPower(int group_count) => group_count switch { >= 10 => 3, >= 6 => 2, _ => 1 };

    /// <summary>The object that a tap on this point would pick.</summary>
    public QX_Object? ObjectAt(Vector2 point)
    {
        foreach (var obj in world.balls_in_game)
        {
            if (Vector2.Distance(obj.Position, point) < obj.GetSize() / 2) return obj;
        }
        return null;
    }

    /// <summary>The ball, followed by every free ball of its colour that is joined to it by touch.</summary>
    public List<QX_ColorBall> FindGroup(QX_ColorBall ball)
    {
        var others = world.balls_in_game.OfType<QX_ColorBall>()
            .Where(other => other != ball && other.sub_type == ball.sub_type && other.CanUseForMatch).ToList();

        List<QX_ColorBall> group = [ball];
        for (int member = 0; member < group.Count; member++)
        {
            for (int i = 0; i < others.Count; i++)
            {
                if (!others[i].IsBallsNear(group[member])) continue;
                group.Add(others[i]);
                others.RemoveAt(i--);
            }
        }
        return group;
    }

    /// <summary>Answers whether this frame's tap, if there is one, made a move.</summary>
    bool MatchUpdate()
    {
        if (!Input.Pressed || !AcceptsTaps) return false;

        if (!ReachesBoard()) return false;
        if (ObjectAt(Input.WorldPosition) is not { CanUseForMatch: true } picked || !TutorialAllows(picked)) return false;

        bool moved = IS_RECORDING ? ActOutTap(picked) : Tap(picked);
        if (moved) OnTutorialMove();
        return moved;
    }

    /// <summary>
    /// Whether this frame's tap lands on the board. The board runs on behind the bars, and a tap on either bar, on a button
    /// or between them, is the bar's.
    /// </summary>
    bool ReachesBoard()
    {
        var screen = Input.ScreenPosition;
        return HitTest.At(screen) is not Button && !top_bar.Covers(screen) && !bottom_bar.Covers(screen);
    }

    bool ActOutTap(QX_Object picked)
    {
        var handle = picked.Handle;
        finger.ShowClick(picked.Position, false, () =>
        {
            if (handle.IsOnBoard) Tap(picked);
        });
        return true;
    }

    bool Tap(QX_Object picked)
    {
        if (picked is QX_ColorBall ball) return MatchBall(ball);
        if (picked is not QX_Booster booster || booster is QX_TNT) return false;

        boost_clicked = true;
        MatchBooster(booster);
        return true;
    }

    bool MatchBall(QX_ColorBall ball)
    {
        NoteGoalColor(ball);
        var group = FindGroup(ball);
        if (group.Count < MIN_GROUP) return false;

        // Found first, because hitting the group starts to change the board.
        var neighbours = FindNeighbours(group);
        if (group.Count >= MIN_ROCKET_GROUP)
        {
            group.ForEach(member => PrepareForPull(member, is_center: member == ball));
            HitNeighbours(neighbours, group);
            MergeBallsToCenter(group);
        }
        else
        {
            group.ForEach(member => member.OnHit(null, force_front_layer: false));
            HitNeighbours(neighbours, group);
        }

        AddCheckGameEndTime(END_CHECK_AFTER_HIT);
        return true;
    }

    /// <summary>The objects that a match of this group hits by touching them.</summary>
    public List<QX_Object> FindNeighbours(List<QX_ColorBall> group)
    {
        var sensitive = world.can_be_hit_by_near_ball_in_game;
        sensitive.RemoveAll(static obj => !obj.CanBeDestroyedByMatchNear() && !obj.is_iced);

        var neighbours = new List<QX_Object>();
        foreach (var member in group)
        {
            for (int i = sensitive.Count - 1; i >= 0; i--)
            {
                if (sensitive[i].IsBallsNear(member) && !neighbours.Contains(sensitive[i])) neighbours.Add(sensitive[i]);
            }
        }
        return neighbours;
    }

    void HitNeighbours(List<QX_Object> neighbours, List<QX_ColorBall> group)
    {
        foreach (var neighbour in neighbours)
        {
            if (neighbour is QX_Booster booster) LightFuse(booster, SHORT_FUSE);
            else neighbour.OnHit(null, force_front_layer: false);
        }

        foreach (var bell in world.bells_and_room_number.Keys)
        {
            if (group.Exists(member => member.IsBallsNear(bell.Position, bell.GetSize()))) bell.Hit();
        }
    }
}

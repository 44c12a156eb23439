/*
 * Scores what can be tapped on the board and returns the best object, or null if nothing is worth
 * a tap. Colour balls are scored as whole groups and boosters by their blast, both with the values
 * of one Appraisal made for this choice.
 */
using Gleam.Game;

namespace Gleam.Harness;

/// <summary>Picks the group or booster that looks best. Like a person, it misjudges each a little.</summary>
public sealed class TapChooser(Random random)
{
    private const float Misjudgement = 0.2f;

    /// <summary>What a rocket is worth for each step of its power, in plain balls.</summary>
    private const float RocketWorth = 4;

    /// <summary>A booster keeps, and may yet merge, so it has to beat a group by some way.</summary>
    private const float FiringShare = 0.7f;

    private const float ChainedBoosterWorth = 8;

    public QX_Object? Choose(QX_Game game)
    {
        var appraisal = new Appraisal(game);
        var grouped = new HashSet<QX_Object>();
        (QX_Object? Target, float Worth) best = (null, 0);
        foreach (var obj in game.world.balls_in_game)
        {
            if (grouped.Contains(obj) || !CanTap(game, obj)) continue;

            // TNT scores 0 as a target of its own; its blast counts in MatchWorth, when a group
            // beside it is matched.
            float worth = obj switch
            {
                QX_ColorBall ball => MatchWorth(game, appraisal, ball, grouped),
                QX_Booster booster and not QX_TNT => FiringShare * BlastWorth(game, appraisal, booster),
                _ => 0,
            };
            // A worth of 10 may be seen as anything from 8 to 12, while 0 stays 0 and so can never
            // beat the starting best.
            worth *= 1 + random.Range(-Misjudgement, Misjudgement);
            if (worth > best.Worth) best = (obj, worth);
        }
        return best.Target;
    }

    private static bool CanTap(QX_Game game, QX_Object obj) =>
        obj.CanUseForMatch
        && obj.Position.Y > game.BottomBarEdge && obj.Position.Y < game.TopBarEdge && Camera.WorldRect.Contains(obj.Position)
        && game.TutorialAllows(obj);

    private static float MatchWorth(QX_Game game, Appraisal appraisal, QX_ColorBall ball, HashSet<QX_Object> grouped)
    {
        var group = game.FindGroup(ball);
        // Marked before the size check, so that the other members of a group, even one too small,
        // are not searched or misjudged again.
        grouped.UnionWith(group);
        if (group.Count < QX_Game.MIN_GROUP) return 0;

        float worth = group.Sum(appraisal.WorthOfHitting);
        foreach (var neighbour in game.FindNeighbours(group))
            worth += neighbour is QX_TNT tnt ? BlastWorth(game, appraisal, tnt) : appraisal.WorthOfHitting(neighbour);

        // Counts bells, not touching balls: a bell near three members still rings once.
        int bellsRung = game.world.bells_and_room_number.Keys
            .Count(bell => group.Exists(member => member.IsBallsNear(bell.Position, bell.GetSize())));
        worth += bellsRung * appraisal.WorthOfRinging;
        return group.Count < QX_Game.MIN_ROCKET_GROUP ? worth : worth + RocketWorth * QX_Game.RocketPower(group.Count);
    }

    private static float BlastWorth(QX_Game game, Appraisal appraisal, QX_Booster booster)
    {
        var blast = new Blast(booster, game.world);
        // Boosters caught in the blast add a flat 8 however many they are, since their own blasts
        // are not followed.
        return appraisal.WorthOfHitting(booster)
            + blast.Targets.Sum(appraisal.WorthOfHitting)
            + blast.Bells.Count * appraisal.WorthOfRinging
            + (blast.Boosters.Count > 0 ? ChainedBoosterWorth : 0);
    }
}

using static Gleam.Tools.BallColors;

namespace Gleam.Tools;

/// <summary>
/// Composes a level from hand-made shapes and arrangements: a theme that sets the goal of the last room, a gate for each room
/// above it, and a twist or two. The level's number and variant are the only seed.
/// </summary>
internal sealed partial class LevelGenerator
{
    private const int MaxDrafts = 200;
    private const int FirstLevelWithRegularRooms = 40;
    private const int FewestBalls = 42;
    private const int MaxGoals = 4;
    private const int LevelOfFullStrength = 260;

    /// <summary>The colours that daily goals count; one of them leads each level, in turn.</summary>
    private static readonly int[] MainColors = [Red, Blue, Green];

    private static readonly int[] OtherColors = [Yellow, Purple, Orange];

    /// <summary>How many levels after it is taught a mechanic comes back for certain.</summary>
    private static readonly int[] PracticeAfter = [1, 3];

    private readonly int level;
    private readonly Random random;
    private readonly Mechanic? practised;
    private readonly Theme theme;
    private readonly LevelPlan plan;

    private LevelGenerator(int level, Random random, int themeSeed)
    {
        (this.level, this.random) = (level, random);
        practised = Mechanic.All.LastOrDefault(mechanic => PracticeAfter.Contains(level - mechanic.FirstLevel));
        theme = Choose(Themes, option => option.Mechanic, new Random(themeSeed));
        plan = new LevelPlan(ChooseColors());
    }

    private int LeadColor => MainColors[level % MainColors.Length];

    private int SecondColor => MainColors[(level + 1) % MainColors.Length];

    /// <summary>From 0 to 1: how often blockers get extra layers and twists come in pairs.</summary>
    private float Strength => Math.Min((float)level / LevelOfFullStrength, 1) * 0.6f + (LevelCurve.IsHard(level) ? 0.4f : 0);

    /// <summary>The first draft that keeps the rules and practises what has just been taught.</summary>
    public static LevelPlan Plan(int level, int variant)
    {
        const int DraftsPerTheme = 12;
        var random = new Random(level * 1000 + variant);
        int themeSeed = 0;
        for (int draft = 0; draft < MaxDrafts; draft++)
        {
            if (draft % DraftsPerTheme == 0) themeSeed = random.Next();
            var generator = new LevelGenerator(level, random, themeSeed);
            if (!generator.Compose()) continue;

            var data = generator.plan.Build(level, Tuning.Untried).ToData();
            bool practises = generator.practised?.IsIn(data) ?? true;
            if (practises && data.max_balls >= FewestBalls && !LevelRules.Check(level, data).Any()) return generator.plan;
        }
        throw new InvalidOperationException($"No draft of level {level} keeps the rules.");
    }

    /// <summary>False if something that was chosen found no place.</summary>
    private bool Compose()
    {
        for (int i = RoomCount(); i > 1; i--) AddPassage();
        plan.Room(ChooseShape(theme.Shapes));

        var last = plan.Rooms[^1];
        if (theme.ClosesNeck) CloseNeck(last);

        var first = ChooseTwist();
        bool fits = theme.Furnish(this, last) && (AddTwist(first, plan.Rooms[0]) || Chance(0.15f));
        if (Chance(IsOneRoom ? Strength : 0.7f) && ChooseTwist() is var second && second.Mechanic != first.Mechanic)
            AddTwist(second, last);
        if (Chance(0.2f + Strength / 3)) AddSideGoal(last);
        AddColorGoals();

        // The first room can start packed where it jams; the later ones have to fill by themselves.
        return fits && !plan.Rooms.Skip(1).Any(room => room.Jams);
    }

    private int RoomCount()
    {
        bool practisesGate = practised == Mechanic.ObjectLock;
        bool isTall = level >= FirstLevelWithRegularRooms && level % 8 is 0 or 3;
        if (!practisesGate && !isTall) return 1;
        return level > 120 && level % 40 == 0 ? 4 : level > 55 && level % 24 is 8 or 19 ? 3 : 2;
    }

    private int[] ChooseColors()
    {
        int[] others = [.. OtherColors.OrderBy(_ => random.Next())];
        int third = MainColors[(level + 2) % MainColors.Length];
        if (Chance(theme.NeedsBoosters ? 0.25f : 0.06f)) return [LeadColor, SecondColor, Chance(0.5f) ? third : others[0]];
        if (!theme.NeedsBoosters && Chance(0.15f + Strength / 4)) return [LeadColor, SecondColor, third, others[0], others[1]];
        return [LeadColor, SecondColor, others[0], Chance(0.8f) ? third : others[1]];
    }

    /// <summary>Odd and even levels draw from different halves of a list, so that neighbours never share a shape.</summary>
    private RoomShape ChooseShape(RoomShape[] shapes) =>
        random.Pick(shapes.Where(shape => Shapes.IndexOf(shape) % 2 == level % 2).ToList());

    /// <summary>One of the options that the player knows; while a mechanic is being practised, one that uses it.</summary>
    private T Choose<T>(T[] options, Func<T, Mechanic> mechanicOf, Random dice)
    {
        var practice = options.Where(option => mechanicOf(option) == practised).ToList();
        if (practice.Count > 0) return dice.Pick(practice);

        // Every mechanic is as likely as any other, however many arrangements it has.
        var known = Known(options, mechanicOf).GroupBy(mechanicOf).ToList();
        return dice.Pick(dice.Pick(known).ToList());
    }

    private IEnumerable<T> Known<T>(T[] options, Func<T, Mechanic> mechanicOf) =>
        options.Where(option => Knows(mechanicOf(option)));

    private bool Knows(Mechanic mechanic) => mechanic.FirstLevel < level;

    private bool Chance(float probability) => random.NextSingle() < probability;

    private int Between(int min, int max) => random.Next(min, max + 1);

    /// <summary>One of the level's colours that has a lock, a bottle and a magic ball.</summary>
    private int SpecialColor() => random.Pick(plan.Colors.Where(color => color != Orange).ToList());

    private int[] ShuffledColors() => [.. plan.Colors.OrderBy(_ => random.Next())];

    /// <summary>
    /// Every level needs a goal that the tuner can size. Odd levels always have their lead colour, so neighbours differ.
    /// </summary>
    private void AddColorGoals()
    {
        int count = plan.Colors.Count switch { 3 => 110, 4 => 60, _ => 35 };
        if (LevelCurve.IsHard(level)) count += count / 3;

        if (level % 2 == 1 || !plan.HasAdjustableGoal || Chance(0.4f)) plan.Collect(LeadColor, count);
        if (plan.GoalCount < MaxGoals - 1 && Chance(plan.GoalCount == 1 ? 0.55f : 0.25f))
            plan.Collect(plan.Colors.FirstOrDefault(OtherColors.Contains, SecondColor), count);
    }

    /// <summary>Pins a random figure where all of it fits, at most so many pieces large.</summary>
    private bool StampFigure(RoomPlan room, int maxPieces, Func<Vector2, Piece> main, Piece? accent = null)
    {
        const float HighestRow = 9.4f;
        float lowestRow = room.Shape.IsPassage ? 4.4f : 2.6f;
        foreach (var figure in Figures.All.Where(figure => figure.Cells.Count <= maxPieces).OrderBy(_ => random.Next()))
        {
            var heights = Enumerable.Range(0, 16).Select(step => lowestRow + step * 0.4f)
                .Where(y => y + figure.Height <= HighestRow && room.FreePlaces(figure, y) == figure.Cells.Count)
                .ToList();
            if (heights.Count == 0) continue;

            room.Stamp(figure, heights[heights.Count / 2], main, accent);
            return true;
        }
        return false;
    }
}

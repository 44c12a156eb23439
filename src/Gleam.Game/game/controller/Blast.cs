namespace Gleam.Game;

/// <summary>What a booster would reach if it fired now. Working it out changes nothing on the board.</summary>
public sealed class Blast
{
    /// <summary>Objects this close to one that is hit, in ball sizes, are shaken.</summary>
    const float WIGGLE_RADIUS = 2.9f;

    readonly BlastArea area;

    public Blast(QX_Booster booster, QX_World world)
    {
        area = new BlastArea(booster, world.GetBallSize());
        var missed = new List<QX_Object>();
        foreach (var obj in world.balls_in_game)
        {
            if (obj == booster || obj.hit_lock) continue;

            if (!area.Reaches(obj.Position, obj.GetSize())) missed.Add(obj);
            else if (Passes(obj.Position)) AddReached(obj);
        }

        Targets.AddRange(world.ball_machines.Where(machine => Strikes(machine.Position, machine.GetSize())));
        Bells.AddRange(world.bells_and_room_number.Keys.Where(bell => Strikes(bell.Position, bell.GetSize())));

        float wiggle_radius = WIGGLE_RADIUS * world.GetBallSize();
        Bystanders = missed.FindAll(obj => Targets.Exists(target => Vector2.Distance(obj.Position, target.Position) < wiggle_radius));
    }

    public Vector2 Center => area.Center;

    /// <summary>What the blast hits.</summary>
    public List<QX_Object> Targets { get; } = [];

    /// <summary>Boosters in reach, TNT included. They are not hit, but one of them is set off.</summary>
    public List<QX_Booster> Boosters { get; } = [];

    public List<QX_Bell> Bells { get; } = [];

    /// <summary>What the blast only shakes.</summary>
    public List<QX_Object> Bystanders { get; }

    /// <summary>A golden bar or chain shields something in reach.</summary>
    public bool WasBlocked { get; private set; }

    void AddReached(QX_Object obj)
    {
        if (obj is QX_Booster booster) Boosters.Add(booster);
        else Targets.Add(obj);
    }

    bool Strikes(Vector2 position, float size) => area.Reaches(position, size) && Passes(position);

    bool Passes(Vector2 position)
    {
        bool shielded = PhysicsWorld.Current.Linecast(Center, position, 1 << BoardLayers.BlocksBoosters);
        WasBlocked |= shielded;
        return !shielded;
    }
}

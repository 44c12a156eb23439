namespace Gleam.Game;

/// <summary>How the loose objects and spin bars lie and move, so that a look into the future can be undone.</summary>
sealed class BoardSnapshot(QX_World world)
{
    readonly List<Motion> motions = world.balls_in_game.ConvertAll(obj =>
        new Motion(obj.Handle, obj.Position, obj.Node.Rotation, obj.body.Velocity, obj.body.AngularVelocity));

    readonly List<(Node bar, float rotation)> bars = world.spin_bars.ConvertAll(bar => (bar.Node, bar.Node.Rotation));

    public void Restore()
    {
        foreach (var motion in motions.Where(motion => motion.handle.IsOnBoard))
        {
            var obj = motion.handle.Object;
            obj.Position = motion.position;
            obj.Node.Rotation = motion.rotation;
            if (obj.body.Kind != BodyKind.Dynamic) continue;
            obj.body.Velocity = motion.velocity;
            obj.body.AngularVelocity = motion.angular_velocity;
        }

        foreach (var (bar, rotation) in bars)
        {
            bar.Rotation = rotation;

            // The turn asked for during the look ahead would carry the bar into the future again.
            bar.Get<Body>().MoveRotation(rotation);
        }
    }

    readonly record struct Motion(ObjectHandle handle, Vector2 position, float rotation, Vector2 velocity, float angular_velocity);
}

/*
 * Flies carriers with QX_FlyToBallEffect and QX_FlyToPosition and checks the path, the landing
 * point and the clean-up. Starting a flight returns its duration in seconds, and the tests use
 * that to choose how long to run the game. Arrival callbacks count or record landings, so one that
 * fires twice is noticed.
 */
namespace Gleam.Tests;

public sealed class FlightEffectTests : IDisposable
{
    readonly GameDriver game = GameDriver.Empty();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2, 0, 0.3f)]
    [InlineData(10, 0, 0.6f)]
    [InlineData(10, 0.18f, 0.72f)]
    public void A_projectile_arcs_to_its_target_and_then_hands_its_effect_back(float distance, float pace, float seconds)
    {
        var effect = new Node("effect");
        var carrier = Node.Create("carrier").With(effect);
        int arrivals = 0;

        float duration = carrier.Add<QX_FlyToBallEffect>()
            .Create(Vector2.Zero, null, new Vector2(distance, 0), () => false, on_finish: () => arrivals++, override_speed: pace);
        Assert.Equal(seconds, duration, tolerance: 0.002f);

        game.Wait(duration / 2);
        // Start and target both lie at height 0, so a height near 1 halfway comes from the arc
        // alone.
        Assert.InRange(carrier.Position.Y, 0.95f, 1);
        game.WaitUntil(() => arrivals > 0, duration);
        Assert.Equal(0, Vector2.Distance(new Vector2(distance, 0), carrier.Position), tolerance: 0.001f);
        Assert.True(effect.ActiveInHierarchy);

        // The effect is still active on arrival and is let go some time later. The long wait would
        // also show a second arrival.
        game.Wait(2.1f * duration);
        Assert.Equal(1, arrivals);
        Assert.False(carrier.ActiveSelf || effect.ActiveSelf);
        Assert.Empty(carrier.Children);
    }

    [Fact]
    public void A_projectile_lands_where_a_lost_target_last_was_even_if_its_node_is_used_again()
    {
        var (carrier, ball) = (Node.Create("carrier"), Node.Create("ball").At(3, 0));
        bool on_board = true;
        float duration = carrier.Add<QX_FlyToBallEffect>().Create(Vector2.Zero, ball, Vector2.Zero, () => on_board);

        ball.At(3, -2);
        game.Step();
        // One frame off the board is enough to lose the target for good. When the node turns up
        // again at (-5, 5), the flight must still end at (3, -2), the last place seen while on
        // board.
        on_board = false;
        game.Step();
        on_board = true;
        ball.At(-5, 5);
        game.Wait(duration);

        Assert.Equal(0, Vector2.Distance(new Vector2(3, -2), carrier.Position), tolerance: 0.001f);
    }

    /// <summary>
    /// A straight flight takes 0.6 seconds; one that swerves may take from 0.8 to 1.2 times that.
    /// </summary>
    [Theory]
    [InlineData(false, 0.599f, 0.601f)]
    [InlineData(true, 0.48f, 0.72f)]
    public void A_picture_keeps_its_size_at_launch_and_arrives_once_at_the_size_asked_for(bool swerves, float shortest, float longest)
    {
        var picture = Node.Create("picture", Node.Create("holder").Scaled(0.5f).At(1, 1));
        // Position and scale are copied inside the callback, so they show the picture at the
        // moment of arrival.
        var arrivals = new List<(Vector2 Position, Vector2 Scale)>();

        float duration = Node.Create("carrier").Add<QX_FlyToPosition>()
            .Run(picture, new Vector2(4, 5), new Vector2(0.2f), _ => arrivals.Add((picture.Position, picture.WorldScale)), swerves);
        Assert.InRange(duration, shortest, longest);
        // The holder gives the picture a world scale of 0.5 at (1, 1), and being taken over by the
        // carrier must change neither.
        Assert.Equal((Vector2.One, new Vector2(0.5f)), (picture.Position, picture.WorldScale));

        game.Wait(2 * duration);
        var (position, scale) = Assert.Single(arrivals);
        Assert.Equal(0, Vector2.Distance(new Vector2(4, 5), position), tolerance: 0.001f);
        Assert.Equal(0.2f, scale.X, tolerance: 0.001f);
        Assert.False(picture.ActiveSelf);
    }

    [Fact]
    public void A_carrier_reclaimed_in_flight_does_not_chase_its_old_target_on_its_next_trip()
    {
        var carrier = Node.Create("carrier").Add<QX_FlyToPosition>();
        carrier.Run(Node.Create("first"), Node.Create("lock").At(-4, 0), () => true, Vector2.One, null, random_direction: false);
        game.Step(3);
        // Switching the carrier off ends the trip early. Its first target still reports itself as
        // present, so leftover state would pull the second trip towards x = -4.
        carrier.Node.SetActive(false);

        game.Wait(carrier.Run(Node.Create("second"), new Vector2(2, 0), Vector2.One, null, random_direction: false) + 0.1f);

        Assert.Equal(2, carrier.Node.Position.X, tolerance: 0.001f);
    }
}

namespace Gleam.Game;

/// <summary>A debugging aid: carries its node round a circle, clockwise from the top, to try a trail or an emitter on.</summary>
public sealed class HelperUpdate : Component
{
    const float RESTART_TIME = 1000;

    /// <summary>Half turns per second.</summary>
    public float speed = 1;

    public float range = 1;

    float time;

    public override void Step()
    {
        time += Time.Delta * speed;
        Node.Position = range * new Vector2(float.SinPi(time), float.CosPi(time));
        if (time > RESTART_TIME) time = 0;
    }
}

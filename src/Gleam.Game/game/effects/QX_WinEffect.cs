namespace Gleam.Game;

/// <summary>The burst of a won level: stars, marbles and blossoms are thrown up from below the screen and fall back.</summary>
public sealed class QX_WinEffect : Component
{
    const float DURATION = 5;
    const int ITEMS = 50;
    const int ORDER = 3900;
    const float GRAVITY_SCALE = 2;
    const float STANDARD_GRAVITY = 9.81f;
    const float MAX_SPIN = 100;

    /// <summary>The hardest push on a piece, sideways and upward; it acts for one frame.</summary>
    static readonly Vector2 FORCE = new(150, 1000);

    static readonly string[] PICTURES = ["win/star", "win/marble", "win/blossom"];

    readonly List<Body> bodies = [];
    float time;

    public static QX_WinEffect Get() => Singleton<QX_WinEffect>.Instance ??= Create();

    /// <summary>Throws every piece from below, also those that are still in the air.</summary>
    public void Show()
    {
        while (bodies.Count < ITEMS) bodies.Add(CreatePiece());
        Node.SetActive(true);
        bodies.ForEach(Throw);
        time = DURATION;
    }

    public void Hide() => Node.SetActive(false);

    public override void Step()
    {
        time -= Time.Delta;
        if (time <= 0) Hide();
    }

    static QX_WinEffect Create()
    {
        var effect = Stage.AddPersistent(new QX_WinEffect());
        effect.Hide();
        SceneChanger.Get().before_scene_change += effect.Hide;
        return effect;
    }

    static void Throw(Body body)
    {
        var random = Rng.Decor;
        float sideways = random.Range(-1f, 1f);
        float upward = random.Range(0.4f, 1f);

        // A piece starts on the side that it is pushed to, and the weaker its push, the deeper it may start.
        float depth = View.WorldHeight / 2 + random.Range(0, 4 - 2 * upward);
        body.Node.Position = new Vector2(random.Range(0, 2 * sideways), Camera.Position.Y - depth);
        body.GravityScale = random.Range(0.9f, 1.1f) * GRAVITY_SCALE * STANDARD_GRAVITY / MathF.Abs(PhysicsWorld.Current.Gravity.Y);
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = random.Range(-MAX_SPIN, MAX_SPIN);
        body.AddForce(FORCE * new Vector2(sideways, upward));
    }

    Body CreatePiece()
    {
        var picture = Art.Get(Rng.Decor.Pick(PICTURES), Rng.Decor.Pick(Palette.Balls));
        var piece = Node.Create("piece", Node).Scaled(Rng.Decor.Range(0.9f, 1.1f)).With(new SpriteRenderer(picture, ORDER));
        return piece.Add(new Body { Mass = 1, LinearDamping = 0, AngularDamping = 0 });
    }
}

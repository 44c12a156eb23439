using System.Globalization;

namespace Gleam.Game;

/// <summary>A swinging padlock that holds chains until a key reaches it or it has been fed enough balls of its colour.</summary>
public class QX_Lock : Component
{
    public const int KEY_LOCK = 0;

    const float DIAMETER = 2;
    const float KICK_FORCE = 300;
    const int WAKE_UP_KICKS = 15;
    const float UNLOCK_DURATION = 0.5f;
    const float OPEN_ANGLE = -45;
    const int LAST_DEEPLY_DIMMED_LEVEL = 10;

    // All three at the index of the sub type.
    public IReadOnlyList<Sprite> main_sprites = [];
    public IReadOnlyList<Sprite> top_sprites = [];
    public IReadOnlyList<Color> text_colors = [];

    /// <summary>0 for a key lock, else the colour, or the node type, that the lock collects.</summary>
    public int sub_type;

    /// <summary>Objects still to come.</summary>
    public int count;

    public bool is_openning;

    /// <summary>A request for one kick in the next step.</summary>
    public bool aaa;

    readonly TimedAnimation unlocking = new(UNLOCK_DURATION);
    readonly TimedAnimation waking = new(0.5f);
    bool is_dim;

    public Vector2 Position => Node.Position;

    /// <summary>Where collected objects fly to.</summary>
    public Node fly_to_pos => CountText.Node;

    protected Label CountText => field ??= Node.Require("count_text").Get<Label>();

    SpriteRenderer Shackle => field ??= Node.SpriteNamed("top");

    SpriteRenderer Casing => field ??= Node.SpriteNamed("bottom");

    SpriteRenderer ShackleGlow => field ??= Node.SpriteNamed("top_addative");

    SpriteRenderer CasingGlow => field ??= Node.SpriteNamed("bottom_addative");

    Node ShacklePivot => field ??= Node.Require("top_anchor");

    public void Create(Vector2 pos, int p_color, int p_count)
    {
        Node.Position = pos;
        sub_type = p_color;
        count = p_count;
        is_openning = false;

        ShowKind();
        Shackle.SortingOrder = QX_StaticRules.DRAW_ORDER_LOCK;
        Casing.SortingOrder = QX_StaticRules.DRAW_ORDER_LOCK - 2;
        ShackleGlow.HideOver(Shackle);
        CasingGlow.HideOver(Casing);
        ShacklePivot.LocalRotation = 0;
        QX_World.SetSize(Node, Node.Get<CircleCollider>(), DIAMETER);
        AddForce();
    }

    public void UpdateCount()
    {
        CountText.Text = Math.Max(count, 0).ToString(CultureInfo.InvariantCulture);
        AddForce();
    }

    /// <summary>Starts the opening and returns how long it takes.</summary>
    public float PlayUnlock()
    {
        // The stars stay with the pool: under the lock they would be destroyed along with the level.
        var stars = QX_Pool.instance.CreateSceneObject(QX_Pool.instance.lock_stars_particle);
        stars.Position = Casing.Node.Position;
        stars.WorldScale = Node.WorldScale;

        unlocking.Start();
        Audio.Play("qx_lock_open");
        return UNLOCK_DURATION;
    }

    public override void Step()
    {
        if (aaa) AddForce();
        aaa = false;
        StepDimming();

        if (waking.Step(Time.Delta, out float t)) Glow(t, visible: t < 1);

        if (unlocking.Step(Time.Delta, out t))
        {
            // The shackle holds for three quarters of the time, then springs open.
            ShacklePivot.LocalRotation = OPEN_ANGLE * float.SinPi(0.5f * Mathf.Clamp01(4 * (t - 0.75f)));
            Glow(t, visible: true);
        }
    }

    /// <summary>Gives the lock the pictures and the count of its sub type.</summary>
    protected virtual void ShowKind()
    {
        Shackle.Sprite = top_sprites.ForColorIndex(sub_type);
        Casing.Sprite = main_sprites.ForColorIndex(sub_type);
        CountText.Color = text_colors.ForColorIndex(sub_type);
        CountText.SortingOrder = QX_StaticRules.DRAW_ORDER_LOCK_TEXT;
        CountText.Node.SetActive(count > 0);
        if (count > 0) UpdateCount();
    }

    void AddForce() => SwingKick.Apply(Node.Get<Body>(), KICK_FORCE);

    /// <summary>A counting lock is grey until play reaches its room, and then wakes with a shake.</summary>
    void StepDimming()
    {
        var world = QX_World.instance;
        bool lies_ahead = sub_type != KEY_LOCK && world.current_room < world.locks_and_room_number.GetValueOrDefault(this);
        if (lies_ahead == is_dim) return;
        is_dim = lies_ahead;

        float grey = LevelMapGameBase.level_number <= LAST_DEEPLY_DIMMED_LEVEL ? 0.75f : 0.85f;
        Shackle.Color = Casing.Color = is_dim ? new Color(grey, grey, grey, 1) : Color.White;
        if (is_dim) return;

        for (int i = 0; i < WAKE_UP_KICKS; i++) AddForce();
        waking.Start();
    }

    void Glow(float t, bool visible)
    {
        foreach (var glow in (ReadOnlySpan<SpriteRenderer>)[ShackleGlow, CasingGlow])
        {
            glow.SetGlow(0.5f * float.SinPi(t));
            glow.Node.SetActive(visible);
        }
    }
}

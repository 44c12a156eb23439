namespace Gleam.Game;

/// <summary>The firefly's body: it breathes, blinks, changes its face, and rises from behind the edge that it perches on.</summary>
public abstract partial class Mascot : Component
{
    public const int FACE_CALM = 0;
    public const int FACE_HAPPY = 1;
    public const int FACE_SAD = 2;

    const float BREATHE_DURATION = 3;
    const float BREATHE_SWELL = 0.01f;
    const float BLINK_DURATION = 0.15f;

    /// <summary>The sorting order that <see cref="set_vals"/> applies.</summary>
    public int t_draw_order;

    /// <summary>A request, which is carried out and cleared at the end of the frame.</summary>
    public bool set_vals;

    protected bool can_blink = true;

    (Visual renderer, int above_lowest)[] layers = [];
    Node[] faces = [];

    /// <summary>For each frame of a blink, that frame of every eye of every face.</summary>
    Node[][] lush_blink = [];

    Node body = null!;
    Node bottom = null!;
    float breathe_time;
    float blink_time;

    public CSTATE cur_state { get; protected set; }

    protected AnimPlayer anim_player { get; private set; } = null!;

    /// <summary>Draws the lowest part at that order; all parts keep their layering.</summary>
    public virtual void SetSortingOrder(int order)
    {
        foreach (var (renderer, above_lowest) in layers) renderer.SortingOrder = order + above_lowest;
    }

    public void ShowBottom(bool show) => bottom.SetActive(show);

    public void ShowFace(int id)
    {
        for (int i = 0; i < faces.Length; i++) faces[i].SetActive(i == id);
    }

    public void UnBlink() => ShowLids(0);

    protected override void OnCreate()
    {
        var renderers = Node.GetAllInChildren<Visual>();
        int lowest = renderers.Min(renderer => renderer.SortingOrder);
        layers = [.. renderers.Select(renderer => (renderer, renderer.SortingOrder - lowest))];

        body = Node.Require("body");
        bottom = Node.Require("bottom");
        faces = [Node.Require("facer"), Node.Require("faceh"), Node.Require("faces")];
        Node[] eyes = [.. faces.SelectMany(face => new[] { face.Require("eyel"), face.Require("eyer") })];
        lush_blink = new Node[MascotLayout.LID_FRAMES][];
        for (int k = 0; k < lush_blink.Length; k++) lush_blink[k] = Array.ConvertAll(eyes, eye => eye.Require($"lush{k}"));

        anim_player = Node.Get<AnimPlayer>();
        anim_player.Init();
    }

    protected void BreatheUpdate()
    {
        float progress = Countdown.Advance(ref breathe_time, BREATHE_DURATION);
        float swell = BREATHE_SWELL * float.SinPi(progress);
        body.Scaled(1, 1 + swell).At(0, swell);
        if (progress >= 1) breathe_time = BREATHE_DURATION;
    }

    /// <summary>The eyes stay open until the last moments of the countdown.</summary>
    protected void BlinkUpdate()
    {
        if (!can_blink) return;

        blink_time -= Time.Delta;
        float progress = Mathf.Clamp01(1 - blink_time / BLINK_DURATION);
        ShowLids(Math.Min((int)(progress * lush_blink.Length), lush_blink.Length - 1));
        if (progress >= 1) blink_time = Rng.Decor.Range(3f, 5f);
    }

    void ShowLids(int frame)
    {
        for (int k = 0; k < lush_blink.Length; k++)
        {
            foreach (var lid in lush_blink[k]) lid.SetActive(k == frame);
        }
    }
}

namespace Gleam.Game;

/// <summary>A block of up to three layers that loses one with each hit. The sub type counts the layers beyond the first.</summary>
public abstract class LayeredBlock : QX_Object
{
    const int MAX_EXTRA_LAYERS = 2;

    readonly TimedAnimation hit_pulse = new(0.1f);

    protected override float Diameter => 1.2f;

    protected abstract Func<Node> HitEffect { get; }

    protected abstract string HitSound { get; }

    List<Visual> Renderers => field ??= Node.GetAllInChildren<Visual>();

    public override void OnUse()
    {
        base.OnUse();
        CustomExtensions.SetRendsOrder(Renderers, QX_StaticRules.DRAW_ORDER_BALLS);
        ResetSize();
        hit_pulse.Stop();

        // A polygon does the colliding; the circle only gives the size.
        collider.Enabled = false;
        sub_type = Math.Min(sub_type, MAX_EXTRA_LAYERS);
        ShowLayers();
    }

    public override void Hit()
    {
        hit_lock = true;
        hit_pulse.Start();
        sub_type--;
    }

    public override void Step()
    {
        base.Step();
        if (!hit_pulse.Step(Time.Delta, out float t)) return;

        if (t < 1) Resize(1 + 0.9f * t);
        else ShedLayer();
    }

    protected abstract void ShowLayers();

    void ShedLayer()
    {
        Resize(1);
        ShowEffect(HitEffect).SetOrder(EffectOrder);
        ShowLayers();
        if (sub_type < 0)
        {
            sub_type = 0;
            Remove();
        }
        else
        {
            hit_lock = false;
            ResetSize();
        }
        Audio.Play(HitSound);
    }
}

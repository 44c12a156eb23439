namespace Gleam.Game;

/// <summary>An animated gift box or chest, standing on its node. One shared copy serves the gift popup.</summary>
public sealed class GiftAnimObj : AnimPlayer
{
    public const string RESOURCE = "level_map/events/gift_anim_obj";

    /// <summary>In world units, at scale 1.</summary>
    public readonly Vector2 world_size = new(GiftLooks.SIZE / View.UnitsPerWorld);

    /// <summary>The shared gift. It lies in front of the popups.</summary>
    public static GiftAnimObj Get()
    {
        if (Singleton<GiftAnimObj>.Instance is { } existing) return existing;

        var node = Stage.Add(Resources.Build(RESOURCE).Hidden());
        node.SurvivesSceneLoad = true;
        node.SetRendsOrder(GiftCollectPanel.GIFT_ORDER);
        return Singleton<GiftAnimObj>.Instance = node.Get<GiftAnimObj>();
    }

    /// <summary>A detached gift of one's own, with sorting orders from 0.</summary>
    public static GiftAnimObj Create() => GiftAnimObjLayout.Build().Get<GiftAnimObj>();

    public void SetGraphic(int id)
    {
        var look = GiftLooks.Of(id);
        bool is_chest = look.OpenLid is not null;
        Node.Require<SpriteRenderer>("base").Sprite = look.Base;
        Node.Require<SpriteRenderer>("box_lid").Sprite = is_chest ? null : look.Lid;
        Node.Require<SpriteRenderer>("chest_lid").Sprite = is_chest ? look.Lid : null;
        Node.Require<SpriteRenderer>("open_lid").Sprite = look.OpenLid;
    }

    /// <summary>Shows the gift closed, with the middle of its bottom edge at a world position.</summary>
    public void ShowAt(int look, Vector2 position, float world_width)
    {
        SetGraphic(look);
        Node.Position = position;
        Node.WorldScale = new Vector2(world_width / world_size.X);
        Node.SetActive(true);
        Stop();
        StepAnim(GiftAnimObjLayout.OPEN_CLIP, 0);
    }

    /// <summary>Shows the gift closed, standing in a layout's rectangle and as wide as that.</summary>
    public void ShowOver(int look, Node rectangle)
    {
        var place = rectangle.WorldRect;
        ShowAt(look, place.Center.WithY(place.Min.Y), place.Width);
    }

    public void PlayPopAnim() => PlayAnim(GiftAnimObjLayout.POP_CLIP);

    public void PlayOpenAnim() => PlayAnim(GiftAnimObjLayout.OPEN_CLIP);

    public void PlayCloseAnim() => PlayAnim(GiftAnimObjLayout.OPEN_CLIP, reverse: true, speed: 0.5f);

    public void PlayBounceAnim() => PlayAnim(GiftAnimObjLayout.HOP_CLIP);

    /// <param name="idx">1 shakes, 2 hops, and a negative number does either.</param>
    /// <returns>The seconds that it takes.</returns>
    public float PlayIdleAnim(int idx = -1)
    {
        if (idx < 0) idx = Rng.Decor.Range(1, 3);
        return PlayAnim(idx == 1 ? GiftAnimObjLayout.SHAKE_CLIP : GiftAnimObjLayout.HOP_CLIP);
    }
}

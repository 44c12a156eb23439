namespace Gleam.Game;

/// <summary>A picture one world unit wide with a trail of sparks, to be flown over the map's display.</summary>
public static class FlyingIcon
{
    public static Node Build(string name, Sprite picture) => new Node(name).With(
        MapEffects.SparkTrail(LevelMapRules.DRAW_ORDER_FLIGHTS - 1),
        LevelMapLayout.WorldPicture("icon", picture, View.UnitsPerWorld, LevelMapRules.DRAW_ORDER_FLIGHTS));

    /// <summary>An icon from the pool; hiding it gives it back.</summary>
    public static Node Take(Sprite picture) =>
        LevelMapPool.Get().CreateSceneObject("flying_icon/" + picture.Name, () => Build("flying_icon", picture));

    /// <summary>Puts the icon on a new carrier, whose flight the caller starts.</summary>
    public static FlyToPosition Carry(Node icon)
    {
        // Restarting the trail keeps it from drawing a line from wherever the icon was.
        icon.SetActive(false);
        var carrier = Node.Create("fly_obj").With(icon.At(0, 0).Scaled(1).Rotated(0));
        icon.SetActive(true);
        return carrier.Add<FlyToPosition>();
    }
}

namespace Gleam.Game;

/// <summary>Small drawing chores that board objects share.</summary>
public static class BoardDrawing
{
    public static SpriteRenderer SpriteNamed(this Node root, string name) => root.Require(name).Get<SpriteRenderer>();

    /// <summary>Draws every renderer in the tree at one sorting order.</summary>
    public static void SetOrder(this Node root, int order)
    {
        foreach (var renderer in root.GetAllInChildren<Visual>()) renderer.SortingOrder = order;
    }

    public static void RaiseOrder(this Node root, int amount)
    {
        foreach (var renderer in root.GetAllInChildren<Visual>()) renderer.SortingOrder += amount;
    }

    /// <summary>Makes a white picture this opaque; glows pulse this way.</summary>
    public static void SetGlow(this SpriteRenderer glow, float alpha) => glow.Color = Color.White.WithAlpha(alpha);

    /// <summary>Makes a hidden glow the twin of a picture, drawn just above it.</summary>
    public static void HideOver(this SpriteRenderer glow, SpriteRenderer picture)
    {
        glow.Sprite = picture.Sprite;
        glow.SortingOrder = picture.SortingOrder + 1;
        glow.Node.SetActive(false);
    }

    /// <summary>The width of the picture in the world, however it is turned.</summary>
    public static float WorldWidth(this SpriteRenderer renderer) =>
        renderer.Sprite!.WorldSize.X * MathF.Abs(renderer.Node.WorldScale.X);

    public static void ScaleToWidth(this SpriteRenderer renderer, float width) =>
        renderer.Node.LocalScale *= width / renderer.WorldWidth();

    /// <summary>The entry for a colour index; one outside the list is logged and gets the first entry.</summary>
    public static T ForColorIndex<T>(this IReadOnlyList<T> entries, int index)
    {
        if (index >= 0 && index < entries.Count) return entries[index];
        Log.Error($"ball color index error - sprite_array_index={index}");
        return entries[0];
    }
}

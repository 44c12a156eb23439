/*
 * Builds four gallery pictures from throwaway boards. Each draw method starts its own BoardExhibit
 * run, has Shoot photograph it and disposes it before the next one begins. Balls and blockers are
 * created straight into a weightless board through Row, while locks and furniture go into the
 * LevelBuilder first, because Show turns it into level data. Row reaches the board through
 * QX_World.instance, so a run must be live when it is called.
 */
using static Gleam.Game.QX_Node;

namespace Gleam.Tools;

/// <summary>Every object of the board in every stage, laid out in rows.</summary>
internal sealed class BoardObjectsPage : IGalleryPage
{
    private const float Height = 14;

    public void Draw(Album album)
    {
        DrawBalls(album);
        DrawBlockers(album);
        DrawLocks(album);
        DrawFurniture(album);
    }

    private static void DrawBalls(Album album)
    {
        using var game = BoardExhibit.ShowWeightless(LevelBuilder.Well(Height));
        Row(14.6f, Stages(T_COLOR_BALL_1, 1, 6));
        Row(11.3f, Stages(T_MAGIC_BALL_1, 1, 5));
        Row(9.6f, Stages(T_BOTTLE_COLOR_1, 1, 5));
        Row(7.6f, [.. Stages(TYPE_BOOSTER_HORZ, 1, 3), (T_TNT, 1), (T_KEY, 0)]);
        Row(5.4f, [.. Stages(TYPE_BOOSTER_HORZ_VERT, 1, 3), (T_BRING_DOWN, 0)]);
        Row(3.2f, Stages(TYPE_BOOSTER_AREA, 1, 3));
        Row(1.2f, [(QX_Object.TYPE_LEAGUE_COLLECT_ITEM_1, 0), (QX_Object.TYPE_SHOP_COLLECT_ITEM, 0), (QX_Object.TYPE_GOLDEN_LEVEL_ITEM, 0)]);
        foreach (var (index, ball) in Row(12.9f, Stages(T_COLOR_BALL_1, 1, 6)).Index())
        {
            // Casts 1 to 6 to a flag set, one value per column, so the numeric values of Layers
            // decide which coats each ball wears.
            var layers = (Layers)(index + 1);
            ball.SetFrontLayers(layers.HasFlag(Layers.Pinned), layers.HasFlag(Layers.Iced), layers.HasFlag(Layers.Chained));
        }
        Shoot(album, "balls_and_boosters", game);
    }

    private static void DrawBlockers(Album album)
    {
        using var game = BoardExhibit.ShowWeightless(LevelBuilder.Well(Height));
        Row(15.2f, [.. Stages(T_ICE_BALL, 0, 2), .. Stages(T_WOOD_BALL, 0, 2)]);
        Row(13, [.. Stages(T_BALLOON, 0, 2), (T_BUSH, 2)]);
        Row(10.6f, [.. Stages(T_POPCORN, 0, 2), (T_BUSH, 1)]);
        Row(7.2f, Stages(T_COOKIE, 1, 3));
        Row(2.6f, Stages(T_COOKIE, 5, 6));
        Shoot(album, "blockers", game);
    }

    private static void DrawLocks(Album album)
    {
        var level = LevelBuilder.Well(Height);
        // Three locks to a row, by whole-number division: color 4 lands at x = 4 % 3 * 3 - 3 = 0
        // and y = 14 - 1 * 2.6 = 11.4, with 4 * 4 * 5 = 80 as its fourth argument.
        for (int color = 0; color <= 5; color++) level.Place(T_LOCK_0 + color, color % 3 * 3 - 3, 14 - color / 3 * 2.6f, color * color * 5);
        int[] awaited = [T_BRING_DOWN, T_BALLOON, T_ICE_BALL, T_WOOD_BALL, T_BUSH, T_COOKIE, T_POPCORN, T_TNT, T_BELL];
        // The same grid lower down, with rows at 8.4, 5.8 and 3.2; the fourth argument climbs from
        // 1 to 25 in steps of 3.
        foreach (var (i, type) in awaited.Index()) level.Place(T_OBJECT_LOCK, i % 3 * 3 - 3, 8.4f - i / 3 * 2.6f, 3 * i + 1, type);

        using var game = BoardExhibit.Show(level);
        game.Wait(4);
        Shoot(album, "locks", game);
    }

    private static void DrawFurniture(Album album)
    {
        using var game = BoardExhibit.Show(LevelBuilder.Well(Height)
            .Place(T_BALL_MACHINE, -3.2f, 13.5f, meta: 2).Place(T_BELL, 0, 13.5f).Place(T_BALL_MACHINE, 3.2f, 13.5f, meta: 3)
            .Chain(new(-5, 11), new(5, 11)).Chain(new(-5, 9.5f), new(5, 9.5f), golden: true)
            .Element(T_SPIN_BAR, [new(-2.5f, 6.3f), new(2.5f, 6.3f)], meta: 5)
            .Element(T_BLOCK_BOOSTER_AREA, [new(-4.5f, 3.4f), new(-1, 3.4f)])
            .Element(T_BLOCK_BOOSTER_AREA, [new(0, 3.8f), new(1, 3.3f), new(2.2f, 3.1f), new(3.4f, 3.3f), new(4.4f, 3.8f)])
            .Element(T_BRING_DOWN_AREA, [new(-3, 1.2f), new(3, 1.2f)]));
        // Index 1 needs the two ball machines placed above. The hit comes before the wait, so its
        // effect has time to play out.
        QX_World.instance.ball_machines[1].OnHit(null, false);
        game.Wait(4);
        Shoot(album, "furniture", game);
    }

    /// <summary>
    /// Both ends are included: Stages(T_COOKIE, 5, 6) gives the pairs with subtypes 5 and 6.
    /// </summary>
    private static (int, int)[] Stages(int mainType, int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(subType => (mainType, subType))];

    private static List<QX_Object> Row(float y, (int MainType, int SubType)[] kinds)
    {
        // Splits the width between the walls into equal slots and centres one object in each.
        // Three kinds sit at -2/3, 0 and 2/3 of WallX.
        float pitch = 2 * LevelBuilder.WallX / kinds.Length;
        return [.. kinds.Select((kind, i) => QX_World.instance.CreateInPlay(
            kind.MainType, kind.SubType, BoardExhibit.Point((i + 0.5f) * pitch - LevelBuilder.WallX, y)))];
    }

    private static void Shoot(Album album, string name, GameDriver game)
    {
        game.Wait(0.5f);
        album.Shoot(name, game);
    }
}

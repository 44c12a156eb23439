/*
 * Photographs whole boards after balls have had time to fall in. DrawFilled and DrawThreeRooms run
 * on a BoardExhibit, which has no game behind it, while DrawBlastInPlay starts a real game on the
 * level's bytes because it fires a booster through QX_Game. Each method disposes its run before
 * the next starts.
 */
using static Gleam.Game.QX_Node;

namespace Gleam.Tools;

/// <summary>Built boards after they have filled: one room, chains and locks, and the way down through three rooms.</summary>
internal sealed class BoardsPage : IGalleryPage
{
    private const float SecondsToFill = 9;

    public void Draw(Album album)
    {
        DrawFilled(album, "one_room", Bowl().Colors(1, 2, 3, 4, 5).Balls(62)
            .Spawn(T_ICE_BALL, atOnce: 3, meta: 1).Spawn(T_MAGIC_BALL_1 + 2, atOnce: 1)
            .Place(T_BUSH, -2, 5, meta: 2).Place(T_WOOD_BALL, 2, 4, meta: 2).Ball(6, 0, 7, Layers.Pinned));

        // The chain's two ends repeat the coordinates of T_LOCK_0 and T_BRING_DOWN, so moving
        // either object means moving that end of the chain too.
        DrawFilled(album, "chains_and_locks", LevelBuilder.Well(13).Colors(2, 3, 4).Balls(38)
            .Gate(7.5f, T_LOCK_2, count: 12).Place(T_KEY, 3, 12)
            .Place(T_LOCK_0, -2.5f, 4.5f).Chain(new(-2.5f, 4.5f), new(-2.5f, 2)).Place(T_BRING_DOWN, -2.5f, 2)
            .Place(T_BELL, 2.5f, 3.5f).Element(T_BRING_DOWN_AREA, [new(-4.6f, 0.8f), new(-0.4f, 0.8f)]));

        DrawThreeRooms(album);
        DrawBlastInPlay(album);
    }

    private static void DrawFilled(Album album, string name, LevelBuilder level)
    {
        using var game = BoardExhibit.Show(level);
        game.Wait(SecondsToFill);
        album.Shoot(name, game);
    }

    private static void DrawThreeRooms(Album album)
    {
        using var game = BoardExhibit.Show(LevelBuilder.Shaft(rooms: 3).Colors(1, 3, 5, 6).Balls(45)
            .Gate(25, T_LOCK_3, count: 20).Gate(13, T_OBJECT_LOCK, count: 4, waitsFor: T_POPCORN)
            .Element(T_SPIN_BAR, [new(-2, 21), new(2, 21)]).Spawn(T_POPCORN, atOnce: 4)
            .Place(T_BALL_MACHINE, 0, 8.5f, meta: 3).Place(T_COOKIE, -2.5f, 2, meta: 3));
        var world = QX_World.instance;
        for (int room = 1; room <= 3; room++)
        {
            game.Wait(SecondsToFill);
            album.Shoot($"three_rooms_{room}", game);
            // BreakLockAnim on the exhibit only schedules the break for when the unlock animation
            // ends, and the wait at the top of the next pass gives it time to happen. The list
            // pattern skips the call when no lock is left.
            if (world.locks is [var gate, ..]) world.controller.BreakLockAnim(gate);
        }
    }

    /// <summary>The effects on top of each other, as the player meets them: a cross fired into a crowded board.</summary>
    private static void DrawBlastInPlay(Album album)
    {
        var level = Bowl().Colors(1, 2, 3, 4, 5).Balls(70).Goal(T_COLOR_BALL_2, 30).Goal(T_BUSH, 1).Goal(T_BALLOON, 9)
            .Spawn(T_BALLOON, atOnce: 3).Spawn(T_BOTTLE_COLOR_1 + 1, atOnce: 4).Spawn(T_MAGIC_BALL_1, atOnce: 3)
            .Spawn(T_ICE_BALL, atOnce: 3).Place(T_BUSH, 0, 2, meta: 1);
        using var game = GameDriver.OnBoard(level.ToBytes());
        game.Wait(SecondsToFill);
        // The offset is one world unit below the room's centre, not one ball size. The second of
        // waiting lets the new booster settle among the balls before it is fired.
        var cross = QX_World.instance.CreateBooster(TYPE_BOOSTER_HORZ_VERT, 3, QX_World.instance.CurrentRoom.Center - Vector2.UnitY);
        game.Wait(1);
        QX_Game.instance.MatchBooster(cross);
        game.Step(8);
        album.Strip("blast_in_play", game, pictures: 12, framesBetween: 5);
    }

    private static LevelBuilder Bowl()
    {
        const float far = LevelBuilder.Overhang, top = 22, radius = 4.7f;
        // Nineteen points, 10 degrees apart, trace the lower half circle from the left wall to the
        // right. Its centre is at height 4.7, equal to the radius, so the lowest point, at i = 9
        // and 270 degrees, touches y = 0.
        var floor = Enumerable.Range(0, 19).Select(i => new Vector2(0, radius) + radius * Mathf.Direction(180 + 10 * i));
        // The outline runs down the left wall, along the floor and up the right wall, then returns
        // far outside and below, so the solid part surrounds the bowl.
        return new LevelBuilder().Room(0, 13).FallArea(-2, 16).FallArea(2, 16)
            .Edge([
                new(-far, top), new(-radius, top), new(-radius, top - 1), .. floor, new(radius, top - 1), new(radius, top),
                new(far, top), new(far, -far), new(-far, -far),
            ]);
    }
}

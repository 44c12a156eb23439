/*
 * Keeps a fixed table of prize recipes, one entry for each of twenty stages with a free and a VIP
 * list, and looks up one track's list by a stage number counted from 1.
 */
using static Gleam.Game.PrizeRecipe;

namespace Gleam.Game;

/// <summary>What each stage of the VIP pass pays on its two tracks.</summary>
static class VipPrizes
{
    /// <summary>
    /// Position sets the stage, so inserting an entry shifts the later ones. No list exceeds three
    /// recipes, the number of cells that VipStageRow makes for a track.
    /// </summary>
    static readonly (PrizeRecipe[] Free, PrizeRecipe[] Vip)[] stages =
    [
        ([Timed(0, 10), Timed(1, 10), Timed(2, 10)], [Timed(0, 120), Timed(1, 120), Timed(2, 120)]),
        ([Coins(10)], [Coins(30)]),
        ([Lives(5), InGame(0)], [Lives(15), InGame(0), InGame(1)]),
        ([Coins(5), PreGame(0)], [Coins(30), PreGame(0)]),
        ([Lives(20), Coins(20)], [Lives(30), Coins(50)]),

        ([Coins(10), InGame(1)], [Coins(30), InGame(2)]),
        ([Lives(20)], [Lives(30)]),
        ([Coins(10), PreGame(1)], [Coins(30), PreGame(1), PreGame(2)]),
        ([Coins(20)], [Coins(50)]),
        ([Lives(30), PreGame(2), InGame(2)], [Lives(30), PreGame(2), InGame(2)]),

        ([Coins(30)], [Coins(40)]),
        ([Lives(20)], [Lives(30)]),
        ([Coins(10), PreGame(0)], [Coins(20), PreGame(1)]),
        ([Lives(10), InGame(0)], [Lives(20), InGame(2)]),
        ([Lives(20), Coins(20)], [Lives(30), Coins(50)]),

        ([Coins(10), InGame(2)], [Coins(40), InGame(2)]),
        ([Lives(20)], [Lives(30)]),
        ([Coins(20), PreGame(0), PreGame(1)], [Coins(30), PreGame(1), PreGame(2)]),
        ([Coins(50), Lives(10)], [Coins(60), Lives(15)]),
        ([Coins(100), InGame(1), InGame(2)], [Coins(200), InGame(1), InGame(2)]),
    ];

    /// <summary>
    /// The result is the table's own array, so callers must not change it.
    /// </summary>
    public static IReadOnlyList<PrizeRecipe> Of(int stage, bool vip)
    {
        // Stages 0 and 21 give an empty list instead of failing.
        if (stage < 1 || stage > stages.Length) return [];
        return vip ? stages[stage - 1].Vip : stages[stage - 1].Free;
    }
}

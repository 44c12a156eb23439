using System.Collections.Immutable;

namespace Gleam.Game;

// The twelve products, by catalogue index. Offers have none of their own: each sells one of these and grants its own goods.
public sealed partial class IAPPanel
{
    public static readonly ImmutableArray<string> item_ids = ["item1", "item2", "item3", "item4", "item5", "item6"];
    public static readonly ImmutableArray<string> item_prices = ["1.9", "4.9", "9.9", "19.9", "39.9", "79.9"];
    public static readonly ImmutableArray<int> item_coins = [150, 500, 1000, 2000, 4000, 9000];

    public static readonly ImmutableArray<string> bundle_ids = ["bundle1", "bundle2", "bundle3", "bundle4", "bundle5", "bundle6"];
    public static readonly ImmutableArray<string> bundle_prices = ["1.9", "5.9", "12.9", "25.9", "49.9", "99.9"];
    public static readonly ImmutableArray<string> bundle_old_prices = ["2.9", "8.9", "18.9", "37.9", "79.9", "159.9"];
    public static readonly ImmutableArray<int> bundle_coins = [200, 500, 1000, 2000, 4000, 10000];

    public static readonly ImmutableArray<string> bundle_names =
        ["Beginner's Bundle", "Fun Bundle", "Super Bundle", "Mega Bundle", "Giant Bundle", "Epic Bundle"];

    /// <summary>Pieces of each of the six boosters.</summary>
    public static readonly ImmutableArray<int> bundle_boosters = [1, 1, 3, 5, 12, 25];

    /// <summary>Minutes of unlimited lives.</summary>
    public static readonly ImmutableArray<int> bundle_lives = [60, 60, 120, 360, 720, 1440];
}

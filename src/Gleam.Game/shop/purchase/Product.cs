using System.Globalization;

namespace Gleam.Game;

/// <summary>One entry of the shop's catalogue: a coin item or a bundle.</summary>
public readonly record struct Product(int Index, bool IsBundle)
{
    public string Id => (IsBundle ? IAPPanel.bundle_ids : IAPPanel.item_ids)[Index];

    /// <summary>In US dollars, without a currency sign.</summary>
    public string Price => (IsBundle ? IAPPanel.bundle_prices : IAPPanel.item_prices)[Index];

    public double Dollars => double.Parse(Price, CultureInfo.InvariantCulture);

    /// <summary>What the shop itself gives for it.</summary>
    public Goods Goods => IsBundle
        ? new Goods(IAPPanel.bundle_coins[Index], IAPPanel.bundle_lives[Index], IAPPanel.bundle_boosters[Index])
        : new Goods(IAPPanel.item_coins[Index]);

    public static Product Item(int index) => new(index, IsBundle: false);

    public static Product Bundle(int index) => new(index, IsBundle: true);

    public static Product? Find(string id)
    {
        if (IAPPanel.item_ids.IndexOf(id) is >= 0 and int item) return Item(item);
        if (IAPPanel.bundle_ids.IndexOf(id) is >= 0 and int bundle) return Bundle(bundle);
        return null;
    }
}

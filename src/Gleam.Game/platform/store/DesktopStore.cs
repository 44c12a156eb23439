namespace Gleam.Game;

/// <summary>A store that takes no money: it shows the product and asks.</summary>
public sealed class DesktopStore : IStore
{
    public void Buy(string product_id, Action<string> done)
    {
        if (Product.Find(product_id) is not { } product)
        {
            done(IStore.FAILED);
            return;
        }

        var dialog = SystemDialog.Open(DesktopStoreLayout.Build(product));
        dialog.Node.OnClick("store_confirm_button", () => dialog.Close(() => done(product_id)));
        dialog.CancelWith("store_cancel_button", () => done(IStore.FAILED));
    }
}

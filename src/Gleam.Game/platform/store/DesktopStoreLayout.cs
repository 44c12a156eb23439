namespace Gleam.Game;

/// <summary>The look of the store's question.</summary>
static class DesktopStoreLayout
{
    public static Node Build(Product product) =>
        Popup.Frame(SystemDialog.LOOK, "Store", 900,
            Widgets.Inset("product", 780, 300).At(0, 150).With(
                Widgets.Icon("bag", "services/store_bag", 230).At(-240, 4),
                Widgets.Text("product_name", NameOf(product), TextStyles.Ink(52).Left(), 460).At(130, 52),
                Widgets.Text("product_price", "$" + product.Price, TextStyles.Outlined(84, Palette.Green).Left(), 460).At(130, -42)),
            Widgets.Caption("notice", "This is a practice store.\nNo money is taken.", height: 130).At(0, -95),
            Widgets.Row("choices", 36,
                Widgets.Button("store_cancel_button", "Cancel", Palette.Red, 340),
                Widgets.Button("store_confirm_button", "Confirm", Palette.Green, 400)).At(0, -270));

    // Offers sell the coin items with goods of their own, so the name promises no amount.
    static string NameOf(Product product) =>
        product.IsBundle ? IAPPanel.bundle_names[product.Index] : $"Gleam Pack {product.Index + 1}";
}

namespace Gleam.Game;

/// <summary>The marks on a button of the bottom bar: its stock, a buy sign for none, or a tick while selected.</summary>
sealed class BoosterButton(Node button)
{
    readonly Node marks = button.Require("number_back");
    readonly Node count = button.Require("count");
    readonly Label count_text = button.Require<Label>("text");
    readonly Node plus = button.Require("plus");
    readonly Node tick = button.Require("v");
    readonly Node halo = button.Require("halo");

    /// <param name="is_free">The next use costs nothing, so the stock does not matter.</param>
    public void Show(int stock, bool selected, bool is_free = false)
    {
        marks.SetActive(!is_free);
        plus.SetActive(stock <= 0);
        tick.SetActive(stock > 0 && selected);
        halo.SetActive(stock > 0 && selected);
        count.SetActive(stock > 0 && !selected);
        count_text.SetNumber(stock);
    }
}

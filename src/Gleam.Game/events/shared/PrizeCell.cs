using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>A prize as a small picture with its amount.</summary>
public static class PrizeCell
{
    /// <param name="backed_label_width">When above 0, the label keeps to that width, shrinking a long name to fit, and gets a dark
    /// pill behind it while it says something.</param>
    public static Node Create(string name, float size, float backed_label_width = 0)
    {
        float label_y = -size * 0.44f;
        var style = TextStyles.Outlined(MathF.Max(32, size * 0.34f));
        bool backed = backed_label_width > 0;
        var back = backed ? Picture("textbg", "ui/bar_track", backed_label_width, style.Size * 1.25f).At(0, label_y).Hidden() : null;
        return Box(name, [
            Icon("Image", sprite: null, size),
            Icon("unlimited", "common/infinity", size * 0.5f).At(size * 0.3f, size * 0.3f).Hidden(),
            .. back is null ? [] : new[] { back },
            Text("text", "", style, backed ? backed_label_width : size * 1.6f).At(0, label_y)]).Sized(size, size);
    }

    public static void Show(Node cell, Prize prize)
    {
        cell.Require<Image>("Image").Sprite = prize.prize_sprite;
        cell.Require("unlimited").SetActive(prize.prize_id == Prize.ID_PREGAME_BOOSTERS_UNLIMITED);
        var label = cell.Require<Label>("text");
        label.Text = prize.prize_id switch
        {
            Prize.ID_COIN => $"{prize.prize_id_meta}",
            Prize.ID_LIVES => $"{prize.prize_id_meta}M",
            Prize.ID_PREGAME_BOOSTERS_UNLIMITED => prize.prize_name,
            _ => "",
        };
        if (cell.FindDeep("textbg") is not { } back) return;

        // The pill hugs the words, within the label's width.
        back.SetActive(label.Text.Length > 0);
        back.Sized(MathF.Min(label.Node.Width, label.TextSize.X + back.Height * 0.7f), back.Height);
    }

    /// <summary>Shows the prizes in a node's cells, and hides the cells that are left over.</summary>
    public static void ShowAll(Node cells, IReadOnlyList<Prize> prizes)
    {
        foreach (var (index, cell) in cells.Children.Index())
        {
            cell.SetActive(index < prizes.Count);
            if (index >= prizes.Count) continue;
            Show(cell, prizes[index]);
        }
    }
}

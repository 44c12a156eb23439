using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>A prize as a small picture with its amount.</summary>
public static class PrizeCell
{
    public static Node Create(string name, float size) => Box(name,
        Icon("Image", sprite: null, size),
        Icon("unlimited", "common/infinity", size * 0.5f).At(size * 0.3f, size * 0.3f).Hidden(),
        Text("text", "", TextStyles.Outlined(MathF.Max(32, size * 0.34f)), size * 1.6f).At(0, -size * 0.44f)).Sized(size, size);

    public static void Show(Node cell, Prize prize)
    {
        cell.Require<Image>("Image").Sprite = prize.prize_sprite;
        cell.Require("unlimited").SetActive(prize.prize_id == Prize.ID_PREGAME_BOOSTERS_UNLIMITED);
        cell.SetText("text", prize.prize_id switch
        {
            Prize.ID_COIN => $"{prize.prize_id_meta}",
            Prize.ID_LIVES => $"{prize.prize_id_meta}M",
            Prize.ID_PREGAME_BOOSTERS_UNLIMITED => prize.prize_name,
            _ => "",
        });
    }

    /// <summary>Shows the prizes in a node's cells, and hides the cells that are left over.</summary>
    public static void ShowAll(Node cells, IReadOnlyList<Prize> prizes)
    {
        foreach (var (index, cell) in cells.Children.Index())
        {
            cell.SetActive(index < prizes.Count);
            if (index >= prizes.Count) continue;
            Show(cell, prizes[index]);

            // The timed boosters come in threes, and share the middle one's long label.
            if (prizes[index] is { prize_id: Prize.ID_PREGAME_BOOSTERS_UNLIMITED, prize_id_meta: not 1 }) cell.SetText("text", "");
        }
    }
}

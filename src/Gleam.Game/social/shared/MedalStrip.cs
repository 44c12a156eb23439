using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>A player's gold, silver and bronze counts in a line, or a team's trophies. Counts of zero leave no gap.</summary>
static class MedalStrip
{
    const float PITCH = 104;

    /// <summary>To be placed in a column, under a name.</summary>
    public static Node Create(float width) => Box("medals_parent", Medal(1), Medal(2), Medal(3)).Sized(width, 46);

    public static void Fill(Node row, IReadOnlyList<int> counts, bool is_team = false)
    {
        var strip = row.Require("medals_parent");
        int shown = 0;
        foreach (var (place, medal) in strip.Children.Index())
        {
            int count = counts.ElementAtOrDefault(place);
            medal.SetActive(count > 0);
            if (count <= 0) continue;
            medal.At(20 - strip.Width / 2 + PITCH * shown++, 0).SetText("text", $"{count}");
            medal.Require<Image>("medal_icon").Sprite = is_team ? Art.Get("common/trophy") : GlobalData.Get().ListMedalsSprites[place];
        }
        strip.SetActive(shown > 0);
        strip.Parent!.Get<LayoutGroup>().Arrange();
    }

    static Node Medal(int place) => Box($"{place}",
        Icon("medal_icon", sprite: null, 40),
        Text("text", "", TextStyles.Brown(32).Left(), 60).At(52, 0));
}

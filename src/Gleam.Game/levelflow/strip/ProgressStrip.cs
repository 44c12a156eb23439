namespace Gleam.Game;

/// <summary>The sheet under the level start panel: the win streak, double tokens, and the way to the next prizes.</summary>
public sealed class ProgressStrip : Component
{
    /// <summary>The start layout tells of the road's gift from this many levels before it.</summary>
    const int GIFT_NOTICE = 6;
    const float PLUS_DURATION = 3.5f;

    readonly List<Node> plus_icons = [];

    SlidingSheet sheet => field ??= Node.Get<SlidingSheet>();
    StreakMeter streak_meter => field ??= Node.GetInChildren<StreakMeter>();

    /// <summary>Fills the rows and slides out from under the frame, if there is anything to show.</summary>
    /// <returns>The height that the strip takes.</returns>
    public float Show(Node frame, int level, StripRows wanted)
    {
        int streak = WinStreakEvent.Get().GetCurrentCount();
        bool is_hunting = TreasureHuntEvent.Get().IsRunning();
        var rows = streak == 0 && wanted is { Vip: false, DoubleTokens: false }
            ? wanted with { Vip = true, Gift = MapGift.GetGiftLevel() - level < GIFT_NOTICE }
            : wanted;

        streak_meter.Node.SetActive(streak > 0);
        streak_meter.Show(streak);
        ShowDoubleTokens(rows);
        ShowGift(rows.Gift && !is_hunting);
        Node.GetInChildren<TreasureRow>().Show(is_hunting);
        Node.GetInChildren<VipRow>().Show(rows.Vip && VipEvent.Get().IsActive());

        plus_icons.Clear();
        ShowPlus("gift_parent", rows.LevelsAdded);
        ShowPlus("treasure_parent", rows.LevelsAdded);
        ShowPlus("vip_parent", rows.VipAdded);
        return SlideOut(frame);
    }

    public override void Step()
    {
        float grown = MathF.Sin(MathF.PI * Mathf.Clamp01(sheet.ContentTime / PLUS_DURATION));
        foreach (var icon in plus_icons) icon.SetScale(Mathf.Clamp01(5 * grown));
    }

    void ShowDoubleTokens(StripRows rows)
    {
        Node.Require("double_event").SetActive(rows.DoubleTokens);
        Node.Require("double_description").SetActive(!rows.DoubleTokensWon);
        Node.Require("double_description_won").SetActive(rows.DoubleTokensWon);
    }

    void ShowGift(bool is_shown)
    {
        var row = Node.Require("gift_parent");
        row.SetActive(is_shown);
        int gift_level = MapGift.GetGiftLevel(out int start_level);
        row.GetInChildren<LevelCountBar>().Show(start_level, gift_level);
    }

    void ShowPlus(string row, int amount)
    {
        var icon = Node.Require(row).Require("bar_add_icon").Scaled(0);
        icon.GetInChildren<Label>().Text = $"+{amount}";
        icon.SetActive(amount > 0);
        plus_icons.Add(icon);
    }

    float SlideOut(Node frame)
    {
        var rows = Node.Require<LayoutGroup>("vertical_fit");
        rows.Arrange();
        Node.SetActive(false);
        if (rows.Node.Height <= 0) return 0;

        Node.Height = rows.Node.Height + 0.05f * Node.Width;
        sheet.SlideOut(frame);
        return Node.Height;
    }
}

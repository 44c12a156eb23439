/*
 * Drives the treasure hunt popup. Show fills the portrait and the four numbers along the trail
 * from TreasureHuntEvent and PlayerData, while Step refreshes the countdown.
 */
namespace Gleam.Game;

/// <summary>Tells how far the hunt's chests are and how long it still runs.</summary>
public sealed class TreasureHuntPanel : PanelBase
{
    TimeLeftText time_left_text = null!;

    public static TreasureHuntPanel instance => Singleton<TreasureHuntPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<TreasureHuntPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), always_seconds: true);
        Node.OnClick("ok_button", OnClickExitButton);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        var hunt = TreasureHuntEvent.Get();
        Node.Require<Portrait>("player_badge").ShowPlayer(PlayerData.GetAvatarID());
        // Counts levels won since the hunt began: a hunt started at level 10, with 9 completed,
        // shows 0, and 1 after that level is won.
        Node.SetText("dot1", $"{PlayerData.GetMaxLevelCompleted() - hunt.GetStartLevel() + 1}");
        // Chests count from 0 and dot1 is the player's, so they fill dot2 to dot4. A first hunt
        // from level 10 shows 10, 19 and 30.
        foreach (var (chest, level) in hunt.GetChestLevels().Index())
            Node.SetText($"dot{chest + 2}", $"{level - hunt.GetStartLevel()}");
        base.Show();
    }

    public override void Step()
    {
        time_left_text.Show(TreasureHuntEvent.Get().GetSecondsLeft());
        base.Step();
    }
}

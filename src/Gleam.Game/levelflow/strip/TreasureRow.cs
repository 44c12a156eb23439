/*
 * Fills the treasure row from the hunt's chest levels and the player's next level. Show works out
 * which chests are opened, lines up chests and badge on the layout's slots, then sets the end icon
 * and the bar. LateStep refreshes the time left.
 */
namespace Gleam.Game;

/// <summary>The treasure hunt in the progress strip: the player's badge in line with the chests, past those it has opened.</summary>
public sealed class TreasureRow : Component
{
    const int CHESTS = 3;

    TimeLeftText time_left => field ??= new TimeLeftText(Node.Require<Label>("time_left_text"), always_seconds: true);

    static TreasureHuntEvent Hunt => TreasureHuntEvent.Get();

    public void Show(bool is_shown)
    {
        Node.SetActive(is_shown);
        if (!is_shown) return;

        int start = Hunt.GetStartLevel();
        int[] levels = Hunt.GetChestLevels();
        var badge = Node.Require("player_badge").At(ProgressStripLayout.TreasureSlot(0));
        badge.Get<Portrait>().ShowPlayer(PlayerData.GetAvatarID());
        badge.SetText("dot1", $"{LevelMap.NextLevel - start}");

        int opened = 0;
        for (int number = 1; number <= CHESTS; number++)
        {
            int level = levels[number - 1];
            // A chest that is reached but can still be claimed counts as closed.
            bool is_opened = level <= LevelMap.NextLevel && !Hunt.CanClaim(level);
            ShowChest(number, level - start, is_opened);
            if (!is_opened) continue;

            badge.At(ProgressStripLayout.TreasureSlot(number));
            opened++;
        }

        // No chest opened shows endicon1, one shows endicon2, and all three show the trophy,
        // endicon4.
        for (int end = 0; end <= CHESTS; end++) Node.Require($"endicon{end + 1}").SetActive(end == opened);
        // With no claimable chest ahead, the bar falls back to the last chest's level.
        int next_chest = levels.FirstOrDefault(level => level >= LevelMap.NextLevel && Hunt.CanClaim(level), levels[^1]);
        Node.GetInChildren<LevelCountBar>().Show(start, next_chest);
    }

    public override void LateStep() => time_left.Show(Math.Max(0, Hunt.GetSecondsLeft()));

    void ShowChest(int number, int distance, bool is_opened)
    {
        // An opened chest steps back one slot to make room for the badge: after chest 1 opens, it
        // stands in slot 0, the badge in slot 1, and chests 2 and 3 stay in slots 2 and 3.
        var chest = Node.Require($"icon{number}").At(ProgressStripLayout.TreasureSlot(is_opened ? number - 1 : number));
        var dot = chest.Require($"dot{number + 1}");
        dot.GetInChildren<Label>().SetNumber(distance);
        dot.SetActive(!is_opened);
        chest.Require("V").SetActive(is_opened);
    }
}

namespace Gleam.Game;

/// <summary>The three progress gifts of the wheel and of the keys event, numbered from 1 and earned at 3, 8 and 15 steps.</summary>
public static class GiftLadder
{
    public const int GIFTS = 3;
    public const int TOP = 15;

    static readonly int[] thresholds = [0, 3, 8, TOP];
    static readonly float[] bar_stops = [0, 0.33f, 0.66f, 1];

    public static int Threshold(int gift) => thresholds[gift];

    public static float BarStop(int gift) => bar_stops[gift];

    /// <summary>The steps from the last earned gift to the next one; 0 at the top.</summary>
    public static int StageSize(int steps)
    {
        for (int gift = 1; gift <= GIFTS; gift++)
        {
            if (steps < thresholds[gift]) return thresholds[gift] - thresholds[gift - 1];
        }
        return 0;
    }

    /// <summary>Each stage takes a third of the bar, however many steps it has.</summary>
    public static float Fill(int steps)
    {
        int gift = 1;
        while (gift < GIFTS && steps > thresholds[gift]) gift++;
        float along = Mathf.InverseLerp(thresholds[gift - 1], thresholds[gift], steps);
        return Mathf.Lerp(bar_stops[gift - 1], bar_stops[gift], along);
    }

    /// <summary>A small prize; more lives would be wasted on a player who has unlimited ones.</summary>
    public static Prize DrawPrize(string source) =>
        Prize.GetRandomSmallPrize(source, LivesManager.IsUnlimitedLives() ? [Prize.ID_COIN] : [Prize.ID_COIN, Prize.ID_LIVES]);
}

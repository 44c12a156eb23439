namespace Gleam.Game;

/// <summary>
/// The receipt. The goods are the player's before it opens, and claiming only flies their icons to the counters; the exception
/// is extra moves, which reach the level when their icon lands. They are owed from the moment the receipt holds them, so that
/// closing the game, or a kill, keeps them for the next level instead.
/// </summary>
public sealed class PurchasePanel : PanelBase
{
    const string SOURCE = "iap";
    const int BOOSTER_KINDS = 3;
    const int HOUR = 60;

    static readonly string[] layout_names = [PurchasePanelLayout.ITEM, PurchasePanelLayout.BUNDLE, PurchasePanelLayout.RETRY_HELP];

    Node active_r = null!;
    PendingGrant? moves_owed;

    public static PurchasePanel instance => Singleton<PurchasePanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<PurchasePanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        foreach (string name in layout_names)
        {
            Node.Require(name).OnClick("claim_button", OnClickClaim);
            Node.Require(name).OnClick("exit_button", OnClickExitButton);
        }
        SetAsItem(coins: 0);
    }

    /// <summary>Fills a layout with the goods, and opens the receipt.</summary>
    public void Present(Receipt layout, Goods goods)
    {
        switch (layout)
        {
            case Receipt.Bundle:
                SetAsBundle(goods.Coins, goods.LivesMinutes, goods.Boosters);
                break;
            case Receipt.RetryHelp:
                SetAsRetryHelp(goods.Coins, goods.LivesMinutes, goods.BoosterMinutes);
                break;
            case Receipt.Promotion:
                SetAsPromotion(goods.Coins, goods.LivesMinutes, goods.Moves);
                break;
            default:
                SetAsItem(goods.Coins);
                break;
        }
        IAPPanel.ShowAnswer(this);
    }

    public void SetAsItem(int coins) => SetAsPromotion(coins, lives: 0, moves: 0);

    public void SetAsPromotion(int coins, int lives, int moves)
    {
        UseLayout(PurchasePanelLayout.ITEM, coins, lives);
        if (moves > 0) moves_owed = PendingGrants.Add(() => OutOfMovesPanel.GiveBoughtMoves(moves), PendingGrants.MovesRecord(moves));
        active_r.SetText("moves_text", $"{moves}");
        active_r.Require("coin_parent").SetActive(coins > 0);
        active_r.Require("lives_parent").SetActive(lives > 0);
        active_r.Require("moves_parent").SetActive(moves > 0);
        PurchasePanelLayout.FitCoins(active_r, other_rows: Math.Sign(lives) + Math.Sign(moves));
    }

    public void SetAsBundle(int coins, int lives, int boosters)
    {
        UseLayout(PurchasePanelLayout.BUNDLE, coins, lives);
        for (int cell = 1; cell <= 2 * BOOSTER_KINDS; cell++) active_r.SetText($"item{cell}", $"{boosters}");
    }

    public void SetAsRetryHelp(int coins, int lives, int booster_minutes)
    {
        UseLayout(PurchasePanelLayout.RETRY_HELP, coins, lives);
        active_r.SetText("bboost3", (booster_minutes / HOUR) switch
        {
            0 => $"{booster_minutes} Min",
            1 => "1 Hour",
            int hours => $"{hours} Hours",
        });
    }

    public override void Show()
    {
        Festivities.Begin(this);
        base.Show();
    }

    public override void OnHideFinish()
    {
        Festivities.End(this);
    }

    public override void OnClickExitButton() => OnClickClaim();

    void UseLayout(string layout_name, int coins, int lives)
    {
        foreach (string name in layout_names) Node.Require(name).SetActive(name == layout_name);
        active_r = Node.Require(layout_name);
        PurchasePanelLayout.ShowCoins(active_r, coins);
        active_r.SetText("lives_text", $"{lives / HOUR}h unlimited lives!");

        // A receipt is filled anew only once it has closed, and then its moves have gone their way.
        moves_owed?.Run();
        moves_owed = null;
    }

    void OnClickClaim()
    {
        // The button can still be hit while the receipt shrinks away.
        if (!is_showing) return;

        if (IsShown("coin_parent")) Fly(Prize.ID_COIN, "coin");
        if (moves_owed is { IsPending: true } owed) FlyMoves(owed);
        if (IsShown("lives_parent")) Fly(Prize.ID_LIVES, "lives");
        if (active_r.Name == PurchasePanelLayout.BUNDLE) FlyBoosters();
        base.OnClickExitButton();
    }

    bool IsShown(string row) => active_r.Require(row).ActiveSelf;

    void FlyBoosters()
    {
        for (int i = 0; i < BOOSTER_KINDS; i++) Fly(Prize.ID_PREGAME_BOOSTERS, $"item{i + 1}", i);
        for (int i = 0; i < BOOSTER_KINDS; i++) Fly(Prize.ID_BOTTOM_BOOSTERS, $"item{i + 1 + BOOSTER_KINDS}", i);
    }

    void FlyMoves(PendingGrant owed)
    {
        var prize = Prize.GetPrize(Prize.SIZE_BIG, Prize.ID_IN_GAME_START_MOVES, SOURCE);
        prize.give_prize_action = owed.Run;
        Launch(prize, "moves");
    }

    void Fly(int kind, string start, int index = 0)
    {
        var prize = Prize.GetPrize(Prize.SIZE_SMALL, kind, SOURCE, index);
        prize.give_prize_action = null;
        Launch(prize, start);
    }

    void Launch(Prize prize, string start) => PrizeFlight.Start(prize, active_r.Require(start).Require<Image>("icon"));
}

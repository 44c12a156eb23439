namespace Gleam.Game;

/// <summary>
/// The bar under the board. Its hammer, dynamite and shuffle buttons only select a booster, which the next tap on the board uses;
/// its TNT button acts at once.
/// </summary>
public sealed partial class QX_GameBottomBar() : GameBar(MasterList.Of("hud/bottom_bar"))
{
    public const int NO_BOOSTER = -1;
    public const int BOOSTERS = 3;

    const int PACK_SIZE = 3;

    public int selected_booster_id = NO_BOOSTER;

    BoosterButton[] boosters = [];

    /// <summary>The hint that the controller shows during the bonus after a win.</summary>
    public Node tap_to_skip { get; private set; } = null!;

    public static Node Create() => QX_GameBottomBarLayout.Build().With(new QX_GameBottomBar());

    public void Init()
    {
        tap_to_skip = Node.Require("tap_to_skip");
        boosters = [.. Enumerable.Range(0, BOOSTERS).Select(InitBoosterButton)];
        InitTnt();
    }

    public void Position() => Node.LocalPosition = new Vector2(0, -RestDistance);

    public void OnPlay()
    {
        tap_to_skip.SetActive(false);
        selected_booster_id = NO_BOOSTER;
        tnt_progress_count = 0;
        SyncBoostersButton();
        SetHardLevel(IsHardLevel);
    }

    /// <summary>The middle of the bar's upper edge.</summary>
    public Vector2 GetWorldEdge() => Node.Position + Vector2.UnitY * GetHeight() / 2;

    public void SyncBoostersButton()
    {
        for (int i = 0; i < boosters.Length; i++) boosters[i].Show(PlayerData.GetBottomBoosterCount(i), i == selected_booster_id);
        tnt_button.Show(PlayerData.GetBottomBoosterCount(TNT_ID), selected: false, is_free: IsTntReady());
    }

    public void OnClickBoosterButton(int i)
    {
        if (!TakesClicks) return;

        if (PlayerData.GetBottomBoosterCount(i) <= 0)
        {
            OfferPack(i, Game.BottomBoostName[i], Game.BottomBoostPrice[i], Game.BottomBoostSprite[i]);
            return;
        }

        Select(selected_booster_id == i ? NO_BOOSTER : i);
    }

    /// <summary>Marks that booster, or none, and has the top bar explain it.</summary>
    public void Select(int booster)
    {
        selected_booster_id = booster;
        if (booster == NO_BOOSTER) Game.top_bar.HideBoosterInstructions();
        else Game.top_bar.ShowBoosterInstructions(booster);
        SyncBoostersButton();
    }

    // The shop can be opened over the board, and its bundles hold boosters.
    protected override void OnEnable() => IAPPanel.on_buy_bundle += SyncBoostersButton;

    protected override void OnDisable() => IAPPanel.on_buy_bundle -= SyncBoostersButton;

    BoosterButton InitBoosterButton(int i)
    {
        var button = Node.OnClick($"booster{i}", () => OnClickBoosterButton(i)).Node;
        button.Require<Image>("icon").Sprite = Game.BottomBoostSprite[i];
        return new BoosterButton(button);
    }

    void OfferPack(int id, string name, int price, Sprite picture)
    {
        BuyBoosterPanel.instance.SetUp(name, price, () => AddBoughtPack(id), picture);
        PanelBase.AddAndPop(BuyBoosterPanel.instance);
    }

    void AddBoughtPack(int id)
    {
        PlayerData.AddBottomBoosterCount(id, PACK_SIZE, bought: true);
        SyncBoostersButton();
    }
}

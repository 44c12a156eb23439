/*
 * Shows the welcome popup and pays its present once. The claim button and the exit both lead to
 * OnClickClaim, which pays if the stored flag is still unset and then closes through the base
 * class. Init must run before instance is used, since it registers the panel there.
 */
namespace Gleam.Game;

/// <summary>A new player's one present. Every way out of the popup claims it.</summary>
public sealed class WelcomeGiftPanel : PanelBase
{
    public const int COINS = 50;
    public const int LIVES_MINUTES = 60;

    const string PRIZE_SOURCE = "welcome_gift";
    const int BOOSTERS_OF_A_KIND = 3;

    public static WelcomeGiftPanel instance => Singleton<WelcomeGiftPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<WelcomeGiftPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("claim_button", OnClickClaim);
    }

    public override void Show()
    {
        Audio.Play("purchase");
        base.Show();
    }

    public override void OnShowFinish()
    {
        Character.Get().ShowAtPanel(this, true, Mascot.FACE_CALM, 1);
        ConfettiRain.Get().Show();
        base.OnShowFinish();
    }

    public override void Hide()
    {
        Character.Get().ShowAtPanel(this, false, Mascot.FACE_CALM, 1);
        ConfettiRain.Get().Hide();
        base.Hide();
    }

    public override void OnClickExitButton() => OnClickClaim();

    void OnClickClaim()
    {
        // A press that comes while the panel is not showing does nothing.
        if (!is_showing) return;
        if (!PlayerData.GetWelcomeGiftClaimed()) Pay();
        // Calls the base version because this class's own override leads straight back here and
        // would never end.
        base.OnClickExitButton();
    }

    void Pay()
    {
        // The flag is set before anything is given, so an interrupted payment is not repeated.
        PlayerData.SetWelcomeGiftClaimed(true);
        PrizeFlight.Start(PrizeRecipe.Coins(COINS).Build(PRIZE_SOURCE), Node.Require<Image>("coin"));
        PrizeFlight.Start(PrizeRecipe.Lives(LIVES_MINUTES).Build(PRIZE_SOURCE), Node.Require<Image>("lives"));
        for (int booster = 0; booster < BOOSTERS_OF_A_KIND; booster++)
        {
            PrizeRecipe.PreGame(booster).Build(PRIZE_SOURCE).Give();
            PrizeRecipe.InGame(booster).Build(PRIZE_SOURCE).Give();
        }
    }
}

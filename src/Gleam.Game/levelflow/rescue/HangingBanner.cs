namespace Gleam.Game;

/// <summary>The promotion banner as a rescue popup shows it: under its frame, while the offer's window is open.</summary>
sealed class HangingBanner(int window_id, IAPPromotionBanner.TYPE type)
{
    /// <summary>In world units.</summary>
    const float GAP = 0.2f;

    bool promotion_active;

    static IAPPromotionBanner Banner => IAPPromotionBanner.instance;

    public void TryShowPromotion(Action? on_hide = null)
    {
        promotion_active = IAPEvent.Get(window_id).IsActive();
        if (!promotion_active) return;

        Banner.promotion_type = type;
        Banner.Show();
        Banner.on_hide_action = on_hide;
    }

    public void Hide()
    {
        if (!promotion_active) return;

        promotion_active = false;
        Banner.Hide();
    }

    /// <param name="edge">The world height of the popup's lowest edge.</param>
    public void HangUnder(float edge)
    {
        if (!promotion_active) return;

        // The banner grows and shrinks about its middle, so its place must not follow its own scale.
        float height = Banner.Node.Height * Banner.Node.Parent!.WorldScale.Y;
        Banner.Node.Position = new Vector2(Camera.Position.X, edge - GAP - height / 2);
    }
}

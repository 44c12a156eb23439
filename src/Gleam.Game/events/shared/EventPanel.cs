namespace Gleam.Game;

/// <summary>A live event's popup, which can stay on screen under the gift popup or a purchase and take over again after it.</summary>
public abstract class EventPanel : PanelBase
{
    /// <summary>The look of a gift that stands nowhere in its panel.</summary>
    const int PLAIN_GIFT = 12;
    const float PLAIN_GIFT_WIDTH = 0.1f;

    /// <summary>Lets the shared gift grow out of a point.</summary>
    protected static void ShowPlainGift(Vector2 center) =>
        GiftAnimObj.Get().ShowAt(PLAIN_GIFT, center.WithY(center.Y - PLAIN_GIFT_WIDTH / 2), PLAIN_GIFT_WIDTH);

    /// <summary>Hands out prizes from the shared gift, which the caller has placed, with this panel still behind it.</summary>
    protected void OpenGiftOnTop(List<Prize> prizes, Action? on_finish = null)
    {
        StepAside();
        GiftCollectPanel.instance.Present(prizes, () =>
        {
            TakeOverAgain();
            on_finish?.Invoke();
        });
    }

    /// <summary>The next popup opens over this one instead of replacing it.</summary>
    protected void StepAside() => current[canvas_id] = null;

    protected void TakeOverAgain()
    {
        // Closing the popup on top has let in whatever was waiting behind this panel.
        if (current[canvas_id] is { } early && early != this)
        {
            early.Node.SetActive(false);
            Add(early);
        }
        blocker[canvas_id]?.Show();
        current[canvas_id] = this;
    }

    /// <summary>Binds "info_btn" to show the rules of <see cref="EventWidgets.InfoSheet"/>, and a tap on them to hide them.</summary>
    protected void BindInfoSheet()
    {
        var sheet = Node.Require("info_parent");
        Node.OnClick("info_btn", () => ShowSheet(true));
        Node.OnClick("off_button", () => ShowSheet(false));

        void ShowSheet(bool shown)
        {
            Audio.Play("click");
            sheet.SetActive(shown);
        }
    }
}

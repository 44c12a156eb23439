namespace Gleam.Game;

// The list of products. It is built once; only its place and the entries that show change.
public sealed partial class IAPPanel
{
    const int BEGINNER_BUNDLE = 0;

    /// <summary>How many bundles, and how many coin items, the collapsed list picks for the player.</summary>
    const int SUGGESTED = 2;

    ScrollView scroll_view = null!;
    Node show_more_button = null!;
    Node[] bundles = [];
    Node[] items = [];

    static bool HasBeginnerBundle => beginner_bundle_bought.Value == 1;

    /// <summary>Moves the list into an area, collapsed and scrolled to its top.</summary>
    public void PlaceList(Node area)
    {
        scroll_view.Node.SetParent(area);
        scroll_view.Node.Sized(area.Width, area.Height).At(0, 0);
        ResetScrollCollapse();
        RefreshAdsButton();
        scroll_view.ScrollTo(0);
    }

    void InitList()
    {
        scroll_view = Node.GetInChildren<ScrollView>();
        show_more_button = Node.OnClick("more_button", OnClickShowMore).Node;
        bundles = [.. bundle_ids.Select((id, index) => BindEntry(id, () => OnClickBundle(index)))];
        items = [.. item_ids.Select((id, index) => BindEntry(id, () => OnClickItem(index)))];
    }

    Node BindEntry(string product_id, Action buy)
    {
        var entry = scroll_view.Content.Require(product_id);
        entry.OnClick("buy_button", buy);
        return entry;
    }

    /// <summary>Shows only the entries near what the player has bought before, and the largest bundle.</summary>
    void ResetScrollCollapse()
    {
        int first = Math.Clamp(highest_bought.Value, HasBeginnerBundle ? 1 : 0, bundles.Length - SUGGESTED);
        ShowEntries(first, SUGGESTED);
        bundles[^1].SetActive(true);
        show_more_button.SetActive(true);
    }

    void OnClickShowMore()
    {
        Audio.Play("click");
        ShowEntries(first: 0, bundles.Length);
        bundles[BEGINNER_BUNDLE].SetActive(!HasBeginnerBundle);
        show_more_button.SetActive(false);
    }

    void ShowEntries(int first, int count)
    {
        for (int i = 0; i < bundles.Length; i++)
        {
            bool is_shown = i >= first && i < first + count;
            bundles[i].SetActive(is_shown);
            items[i].SetActive(is_shown);
        }
    }

    /// <summary>The Beginner's Bundle is sold once; the next larger bundle takes its place in the list.</summary>
    void RetireBeginnerBundle()
    {
        beginner_bundle_bought.Value = 1;
        bundles[BEGINNER_BUNDLE].SetActive(false);
        bundles[BEGINNER_BUNDLE + SUGGESTED].SetActive(true);
    }
}

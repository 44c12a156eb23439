namespace Gleam.Game;

/// <summary>One promoted app.</summary>
public sealed class CP_DATA(Uri click_url, Uri image_url)
{
    /// <summary>A picture of this size is a decoder's stand-in for a broken one.</summary>
    static readonly Vector2 placeholder_size = new(8, 8);

    /// <summary>Null until the download has succeeded.</summary>
    public Sprite? sprite { get; private set; }

    public void GetTex() => Http.Get(image_url.AbsoluteUri, ParseSprite);

    public void OpenPage() => Run.Current.Host.Shell.OpenUrl(click_url);

    void ParseSprite(HttpReply reply)
    {
        if (!reply.IsSuccess)
        {
            Clog.LogError("get tex error " + reply.Error);
            return;
        }

        var picture = Sprite.FromImageBytes("promoted_app", reply.Body);
        if (picture?.Size != placeholder_size) sprite = picture;
    }
}

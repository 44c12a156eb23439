using System.Diagnostics.CodeAnalysis;

namespace Gleam.Game;

/// <summary>Cross-promotion: the other apps that the game server names, shown on a button once their pictures have arrived.</summary>
public sealed class CP
{
    readonly List<CP_DATA> cp_datas = [];

    public static CP Get() => Singleton<CP>.Instance ??= new CP();

    public void ParseCP(string reply)
    {
        foreach (var app in JsonView.Parse(reply)["cp"]["data"].Items)
        {
            if (app["cp_package_id"].Text == Connection.GetPackageName()) continue;
            if (!TryWebAddress(app["cp_click_url"].Text, out var page) || !TryWebAddress(app["cp_image_url"].Text, out var picture))
                continue;

            var data = new CP_DATA(page, picture);
            cp_datas.Add(data);
            data.GetTex();
        }
    }

    /// <summary>Makes the button promote a random app. False, and nothing changed, while no picture has arrived.</summary>
    public bool SetButton(Button btn, Image img)
    {
        var usable = cp_datas.FindAll(data => data.sprite is not null);
        if (usable.Count == 0) return false;

        var chosen = Rng.Decor.Pick(usable);
        btn.SetListener(chosen.OpenPage);
        img.Sprite = chosen.sprite;
        return true;
    }

    // Any other kind of address could make the desktop run a file.
    static bool TryWebAddress(string text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";
}

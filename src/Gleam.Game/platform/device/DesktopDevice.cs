using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Gleam.Game;

/// <summary>A computer. Its id is drawn at random for each install, so it says nothing about the machine.</summary>
public sealed partial class DesktopDevice : IDevice
{
    const string ID_KEY = "device_id";
    const int ID_LENGTH = 32;

    static readonly string[] locale_variables = ["LC_ALL", "LC_ADDRESS", "LANG"];

    public string Id
    {
        get
        {
            var store = Run.Current.Host.Store;
            if (!store.Has(ID_KEY)) store.SetString(ID_KEY, RandomNumberGenerator.GetHexString(ID_LENGTH, lowercase: true));
            return store.GetString(ID_KEY);
        }
    }

    public string Model => "Desktop";

    // The program carries no culture data, so the region is read from the locale's name, such as "en_GB.UTF-8".
    public string? CountryCode => locale_variables
        .Select(variable => LocaleRegion().Match(Environment.GetEnvironmentVariable(variable) ?? ""))
        .FirstOrDefault(match => match.Success)?.Groups[1].Value;

    [GeneratedRegex(@"^[a-z]{2,3}[_-]([A-Z]{2})\b")]
    private static partial Regex LocaleRegion();
}

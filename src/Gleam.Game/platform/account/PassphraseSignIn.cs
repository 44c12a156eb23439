using System.Security.Cryptography;
using System.Text;

namespace Gleam.Game;

/// <summary>
/// Accounts without an account service: the user id is derived from a name and a passphrase, so the same pair reaches the same
/// cloud save from any install, and any other pair is simply another account.
/// </summary>
public sealed class PassphraseSignIn(IDataFiles files) : ISocialService
{
    public const int SHORTEST_PASSPHRASE = 8;

    // Changing any of these would cut every player off from their save.
    const string APP_ID = "gleam-desktop";
    const int ITERATIONS = 210_000;
    const int ID_BYTES = 32;

    readonly Journal journal = new(files, "app_events.log");

    public bool IsInitialised { get; private set; }

    public SocialAccount? Account { get; private set; }

    public void Initialise(Action done)
    {
        IsInitialised = true;
        done();
    }

    public void LogIn(Action done)
    {
        Account = null;
        var dialog = SystemDialog.Open(PassphraseSignInLayout.Build());
        var name = dialog.Node.Require<TextField>("account_input");
        var passphrase = dialog.Node.Require<TextField>("passphrase_input");

        name.Submitted += _ => passphrase.Focus();
        passphrase.Submitted += _ => Submit();
        dialog.Node.OnClick("sign_in_button", Submit);
        dialog.CancelWith("sign_in_cancel_button", done);
        name.Focus();

        void Submit()
        {
            if (FindFault(name.Text, passphrase.Text) is { } fault)
            {
                dialog.Node.SetText("fault_text", fault);
                return;
            }
            Account = new SocialAccount(DeriveUserId(name.Text, passphrase.Text), APP_ID);
            dialog.Close(done);
        }
    }

    public void LogOut() => Account = null;

    public void LogEvent(string name) => journal.Record(name);

    public void LogPurchase(float value) => journal.Record($"purchase value={value}");

    static string? FindFault(string name, string passphrase)
    {
        if (string.IsNullOrWhiteSpace(name)) return "Please enter an account name.";
        return passphrase.Length < SHORTEST_PASSPHRASE ? $"Use a passphrase of {SHORTEST_PASSPHRASE} or more characters." : null;
    }

    static string DeriveUserId(string name, string passphrase)
    {
        byte[] salt = Encoding.UTF8.GetBytes($"{APP_ID}:{name.Trim().ToLowerInvariant()}");
        return Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(passphrase, salt, ITERATIONS, HashAlgorithmName.SHA512, ID_BYTES));
    }
}

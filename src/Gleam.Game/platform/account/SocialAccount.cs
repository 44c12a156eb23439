namespace Gleam.Game;

/// <summary>Who is logged in. The user id opens the account's cloud save, so it is never shown or logged.</summary>
public sealed class SocialAccount(string user_id, string app_id)
{
    public string UserId => user_id;

    public string AppId => app_id;
}

/*
 * Holds two finished replies, each built once when the class is first used and then handed out
 * unchanged. Both go through one template, which wraps a title and a body in the same HTML and
 * styling with status 200.
 */
namespace Gleam.Server;

/// <summary>The two pages that the game opens in the browser.</summary>
internal static class Pages
{
    /// <summary>
    /// These are promises about what the handlers store and show, so a change to the stored fields
    /// or to what other players see has to be matched here.
    /// </summary>
    public static readonly ServerReply Privacy = Page("Privacy", """
        <p>Gleam keeps your progress on your own computer. Unless you start it with the address of another server, this server
        runs inside the game and nothing leaves your computer.</p>
        <p>The server stores a digest of a random id made for your installation; your name, avatar, country and level; your team,
        chat messages and league scores; messages that you send to support; and, if you sign in, a copy of your progress.
        Other players of the same server see your name, avatar, level, medals, scores and chat messages.</p>
        <p>No real payments are taken and no real adverts are shown. To remove everything, delete the data folder.</p>
        """);

    public static readonly ServerReply Store = Page("Gleam", """
        <p>Tap touching balls of one colour, build rockets and bombs, and follow the firefly through the valley.</p>
        <p>This page stands in for a store's page: there is nothing to download or to rate here. Thank you for playing!</p>
        """);

    /// <summary>
    /// The doubled dollar sign makes only doubled braces a placeholder, so the single braces of the
    /// CSS stay literal. Title and body go in unescaped: they are markup, and both callers pass
    /// fixed text.
    /// </summary>
    private static ServerReply Page(string title, string body) => new(200, $$"""
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{{title}}</title>
        <style>
          html { background: #5b39c0; font: 18px/1.5 system-ui, sans-serif; }
          body { max-width: 36em; margin: 3em auto; padding: 1.5em 2em; border-radius: 1.5em; background: #fffaf0; color: #33204f; }
        </style>
        <h1>{{title}}</h1>
        {{body}}
        </html>
        """, "text/html; charset=utf-8");
}

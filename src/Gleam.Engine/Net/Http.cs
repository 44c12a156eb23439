namespace Gleam.Engine;

/// <summary>Requests whose completions run on the main thread, always in a later frame.</summary>
public static class Http
{
    public static void Get(string url, Action<HttpReply> done) => Send(new HttpCall(url), done);

    public static void PostForm(string url, IReadOnlyDictionary<string, string> form, Action<HttpReply> done) =>
        Send(new HttpCall(url, form), done);

    private static void Send(HttpCall call, Action<HttpReply> done)
    {
        var run = Run.Current;
        run.Host.Http.Send(call, reply => run.Post(() => done(reply)));
    }
}

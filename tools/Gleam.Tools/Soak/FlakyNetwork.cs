namespace Gleam.Tools;

/// <summary>A way to the server on which, while it is in a bad mood, requests and replies are lost, late or garbled.</summary>
internal sealed class FlakyNetwork(IHttpTransport server, Random random) : IHttpTransport
{
    private const int LongestDelay = 12 * Time.FramesPerSecond;

    private readonly List<(int Due, Action Deliver)> late = [];
    private HttpReply lastReply = new(200, []);
    private int frame;

    /// <summary>The share of the requests that go wrong.</summary>
    public float Trouble { get; set; }

    public void Send(HttpCall call, Action<HttpReply> done)
    {
        int mishap = random.NextSingle() < Trouble ? random.Next(7) : -1;
        if (mishap == 0)
        {
            done(HttpReply.Failure("connection refused"));
            return;
        }
        server.Send(call, reply =>
        {
            if (mishap is 1 or 2) late.Add((frame + random.Next(LongestDelay), () => done(reply)));
            else done(Spoil(reply, mishap));
            lastReply = reply;
        });
    }

    /// <summary>Lets one frame pass for the replies that are late.</summary>
    public void Step()
    {
        frame++;
        foreach (var (due, deliver) in late)
        {
            if (due <= frame) deliver();
        }
        late.RemoveAll(reply => reply.Due <= frame);
    }

    private HttpReply Spoil(HttpReply reply, int mishap) => mishap switch
    {
        3 => HttpReply.Failure("timed out"),
        4 => reply with { Body = reply.Body[..random.Next(reply.Body.Length + 1)] },
        5 => reply with { Body = random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(value => (byte)value)], random.Next(200)) },
        6 => lastReply,
        _ => reply,
    };
}

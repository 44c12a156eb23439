namespace Gleam.Engine;

/// <summary>A network that is not there.</summary>
public sealed class OfflineTransport : IHttpTransport
{
    public void Send(HttpCall call, Action<HttpReply> done) => done(HttpReply.Failure("offline"));
}

namespace Gleam.Engine;

/// <summary>Carries requests for <see cref="Http"/>. It calls back exactly once, on any thread, and never throws.</summary>
public interface IHttpTransport
{
    void Send(HttpCall call, Action<HttpReply> done);
}

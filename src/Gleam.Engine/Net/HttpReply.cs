using System.Text;

namespace Gleam.Engine;

/// <summary>The outcome of a request. <paramref name="Status"/> is 0 when the network failed.</summary>
public sealed record HttpReply(int Status, byte[] Body, string? Error = null)
{
    public bool IsSuccess => Status is >= 200 and < 300;

    public bool IsNetworkFailure => Status == 0;

    public string Text => Encoding.UTF8.GetString(Body);

    public static HttpReply Failure(string error) => new(0, [], error);
}

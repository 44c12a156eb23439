namespace Gleam.Server;

/// <summary>Ends a request with an HTTP error, undoing whatever it had changed.</summary>
internal sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status => status;

    public static Refusal Malformed(string what) => new(400, $"malformed: {what}");

    public static Refusal Forbidden(string why) => new(403, why);

    public static Refusal Unknown(string what) => new(404, $"unknown: {what}");
}

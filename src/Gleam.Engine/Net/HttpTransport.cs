namespace Gleam.Engine;

/// <summary>The real network. A reply that takes too long or grows too large counts as a network failure.</summary>
public sealed class HttpTransport(TimeSpan? timeLimit = null, int sizeLimit = HttpTransport.DefaultSizeLimit)
    : IHttpTransport, IDisposable
{
    public const int DefaultSizeLimit = 4 * 1024 * 1024;

    private static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(15);

    private readonly HttpClient client = new(new SocketsHttpHandler { UseCookies = false, Proxy = new LoopbackBypass() })
    {
        Timeout = timeLimit ?? DefaultTimeLimit,
        MaxResponseContentBufferSize = sizeLimit,
    };

    // Even the first part of a request, such as finding a proxy, can take longer than a frame.
    public void Send(HttpCall call, Action<HttpReply> done) => Task.Run(async () => done(await Exchange(call)));

    public void Dispose() => client.Dispose();

    private static HttpContent? ContentOf(HttpCall call) => call switch
    {
        { Form: { } form } => new FormUrlEncodedContent(form),
        { RawForm: { } text } => new StringContent(text, encoding: null, "application/x-www-form-urlencoded"),
        _ => null,
    };

    private async Task<HttpReply> Exchange(HttpCall call)
    {
        try
        {
            var content = ContentOf(call);
            var method = content is null ? HttpMethod.Get : HttpMethod.Post;
            using var request = new HttpRequestMessage(method, call.Url) { Content = content };
            using var response = await client.SendAsync(request);
            int status = (int)response.StatusCode;
            string? error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new HttpReply(status, await response.Content.ReadAsByteArrayAsync(), error);
        }
        catch (Exception exception)
        {
            return HttpReply.Failure(exception.Message);
        }
    }
}

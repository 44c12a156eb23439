/*
 * Offers a real HTTP endpoint on the local machine for tests of network code. The constructor
 * starts listening and runs Accept in the background, which hands each connection to Serve; that
 * reads one request, queues its path and body and then answers.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gleam.Tests;

/// <summary>A socket that records real requests and answers each with the same raw text, or with silence for null.</summary>
public sealed class LoopbackListener : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so Address can only be built after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string? response;

    public LoopbackListener(string? response)
    {
        this.response = response;
        listener.Start();
        Address = new Uri($"http://{listener.LocalEndpoint}/");
        _ = Task.Run(Accept);
    }

    public Uri Address { get; }

    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = new();

    /// <summary>
    /// A claimedLength above the real one makes the reply look cut off to the client.
    /// </summary>
    public static string Response(string body, int status = 200, int? claimedLength = null) =>
        $"HTTP/1.1 {status} Status\r\nConnection: close\r\n"
        + $"Content-Length: {claimedLength ?? Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public void Dispose() => listener.Dispose();

    /// <summary>
    /// Serve is not awaited, so a silent connection does not block the next. Dispose ends the loop
    /// by making the pending accept throw.
    /// </summary>
    private async Task Accept()
    {
        while (true) _ = Serve(await listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        const string lengthHeader = "Content-Length: ";
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        using var reader = new StreamReader(stream);
        string path = (await reader.ReadLineAsync())!.Split(' ')[1];
        char[] body = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.StartsWith(lengthHeader)) body = new char[int.Parse(header[lengthHeader.Length..])];
        }
        // The body is read by its announced length, because the client keeps the connection open
        // while it waits for the answer.
        if (body.Length > 0) await reader.ReadBlockAsync(body);
        Requests.Enqueue((path, new string(body)));

        // Without a response this waits until the client gives up and closes its side.
        if (response is null) await reader.ReadToEndAsync();
        else await stream.WriteAsync(Encoding.UTF8.GetBytes(response));
    }
}

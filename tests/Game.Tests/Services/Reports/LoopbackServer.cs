using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quadrangle.Game.Tests.Services.Reports;

/// <summary>How the loopback server answers every request it gets.</summary>
public enum ServerMood
{
    /// <summary>Status 200 with the answer that <see cref="LoopbackServer.Answers"/> holds for the path.</summary>
    Answers,
    Status500,
    Empty,
    Garbled,
    Huge,

    /// <summary>Reads the request and then says nothing, holding the connection open.</summary>
    Silent,
}

/// <summary>A small HTTP/1.1 server on 127.0.0.1 that keeps every request it reads and answers in one mood.</summary>
public sealed class LoopbackServer : IDisposable
{
    public const int HugeBytes = 8 * 1024 * 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ServerMood _mood;

    public LoopbackServer(ServerMood mood)
    {
        _mood = mood;
        _listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/api");
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The server's base address; requests go to paths below "/api".</summary>
    public Uri Address { get; }

    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>The answer text by request path (without "/api"), in the mood <see cref="ServerMood.Answers"/>.</summary>
    public ConcurrentDictionary<string, string> Answers { get; } = new();

    /// <summary>An address on which nothing listens: connections to it are refused.</summary>
    public static Uri Refusing()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/api");
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await Read(stream);
                Requests.Enqueue(request);
                if (_mood == ServerMood.Silent)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                }

                await Answer(stream, request.Path);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up or the test ended.
            }
        }
    }

    private async Task Answer(NetworkStream stream, string path)
    {
        var (status, body) = _mood switch
        {
            ServerMood.Status500 => ("500 Internal Server Error", "{\"busCode\":500}"u8.ToArray()),
            ServerMood.Empty => ("200 OK", []),
            ServerMood.Garbled => ("200 OK", "}{ not json \u0001"u8.ToArray()),
            ServerMood.Huge => ("200 OK", Huge()),
            _ => ("200 OK", Encoding.UTF8.GetBytes(Answers.GetValueOrDefault(path.Replace("/api", "", StringComparison.Ordinal), ""))),
        };
        var head = $"HTTP/1.1 {status}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
        await stream.WriteAsync(body, _stop.Token);
    }

    // A valid answer, only far too long: the client must refuse it rather than read it all.
    private static byte[] Huge()
    {
        var body = new byte[HugeBytes];
        Array.Fill(body, (byte)' ');
        "{\"data\":{\"time\":1}}"u8.CopyTo(body);
        return body;
    }

    private static async Task<Received> Read(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer) && await stream.ReadAsync(one) == 1)
        {
            buffer.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines[1..])
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon > 0)
            {
                headers[line[..colon]] = line[(colon + 1)..].Trim();
            }
        }

        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        var body = new byte[length];
        for (var read = 0; read < length;)
        {
            var n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        return new Received(first[0], first[1], headers.GetValueOrDefault("Content-Type"), Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    /// <summary>One request as it arrived.</summary>
    public sealed record Received(string Method, string Path, string? ContentType, string Body);
}

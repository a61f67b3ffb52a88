using System.Net.Http.Headers;
using System.Text;
using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Game.Services.Reports;

/// <summary>
/// The one HTTP client of the game, made from the <see cref="ReportServer"/> the host connects. Requests run off the
/// main thread and end as a <see cref="ReportAnswer"/>; they never throw, never outlive their time-out and never
/// read more than <see cref="MaxAnswerBytes"/> of an answer.
/// </summary>
public static class ReportConnection
{
    /// <summary>Every answer the game reads is a few hundred bytes; anything past this is refused unread.</summary>
    public const int MaxAnswerBytes = 256 * 1024;

    private const string JsonType = "application/json";

    private static readonly Lock Gate = new();
    private static ReportServer? _server;
    private static HttpClient? _client;
    private static string _base = "";

    /// <summary>
    /// Sets where reports go; null returns to the in-process server. The host calls it once before the first frame,
    /// and it outlives a restart of the game as the host does.
    /// </summary>
    public static void Connect(ReportServer? server)
    {
        lock (Gate)
        {
            _client?.Dispose();
            _client = null;
            _server = server;
        }
    }

    /// <summary>The server requests go to; the in-process one until the host connects another.</summary>
    public static ReportServer Server
    {
        get
        {
            lock (Gate)
            {
                return _server ??= ReportServer.Local();
            }
        }
    }

    /// <summary>Sends one request in the background; a body makes it a POST of that JSON text, none a GET.</summary>
    public static Task<ReportAnswer> Send(string path, string? body)
    {
        HttpClient client;
        string address;
        lock (Gate)
        {
            client = _client ??= MakeClient(_server ??= ReportServer.Local());
            address = _base + path;
        }

        return Exchange(client, address, body);
    }

    private static HttpClient MakeClient(ReportServer server)
    {
        // Paths are appended to the whole base address, so a server under a folder keeps its folder.
        _base = server.BaseAddress.AbsoluteUri.TrimEnd('/');
        return new HttpClient(server.Handler, disposeHandler: false)
        {
            Timeout = server.Timeout,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    private static async Task<ReportAnswer> Exchange(HttpClient client, string address, string? body)
    {
        try
        {
            using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, address);
            if (body != null)
            {
                request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
                request.Content.Headers.ContentType = new MediaTypeHeaderValue(JsonType);
            }

            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return status >= ReportAnswer.FirstErrorStatus
                ? new ReportAnswer(status, text, $"HTTP {status} {response.ReasonPhrase}")
                : new ReportAnswer(status, text, null);
        }
        catch (TaskCanceledException)
        {
            return ReportAnswer.Failed($"no answer within {client.Timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException or DecoderFallbackException)
        {
            return ReportAnswer.Failed(e.Message);
        }
        catch (Exception e)
        {
            // A fault of the handler itself must not escape into a background task that nobody observes.
            Log.Warning($"A report request failed unexpectedly: {e}");
            return ReportAnswer.Failed(e.Message);
        }
    }
}

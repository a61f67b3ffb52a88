using System.Net;
using System.Net.Sockets;
using Quadrangle.Game.Services.Reports;

namespace Quadrangle.Desktop.Host;

/// <summary>
/// Reads --report-url and connects the report client to it. Reports leave the machine only over https with the
/// server's certificate checked; plain http is taken only for a server on this machine, and its connections are
/// made to loopback addresses alone, whatever the name resolves to. Without the option the in-process server answers.
/// </summary>
internal static class ReportUrl
{
    /// <summary>What a wrong address is told, after the address itself.</summary>
    public const string Rule = "is not an https address, or an http address on this machine (localhost, 127.0.0.1, [::1])";

    /// <summary>The server address of <paramref name="text"/>, or null with the reason in <paramref name="error"/>.</summary>
    public static Uri? Parse(string text, out string? error)
    {
        error = null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttps && !(uri.Scheme == Uri.UriSchemeHttp && IsLoopbackHost(uri))))
        {
            error = $"--report-url '{text}' {Rule}.";
            return null;
        }

        // A name and password in the address would go into every log line that names the server.
        if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            error = $"--report-url '{text}' must hold no user name, query or fragment.";
            return null;
        }

        return uri;
    }

    /// <summary>Connects the report client to <paramref name="text"/>, or to the in-process server when it is null.</summary>
    public static void Connect(string? text)
    {
        if (text == null)
        {
            ReportConnection.Connect(null);
            return;
        }

        var uri = Parse(text, out var error) ?? throw new ArgumentException(error, nameof(text));
        ReportConnection.Connect(new ReportServer(uri, MakeHandler(uri), ReportServer.DefaultTimeout));
    }

    /// <summary>
    /// The handler for <paramref name="server"/>: certificates checked as the system checks them, no redirects (a
    /// redirect could lead a loopback request off the machine), and for http no proxy and loopback connections only.
    /// </summary>
    public static SocketsHttpHandler MakeHandler(Uri server)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        if (server.Scheme == Uri.UriSchemeHttp)
        {
            handler.UseProxy = false;
            handler.ConnectCallback = ConnectLoopback;
        }

        return handler;
    }

    private static bool IsLoopbackHost(Uri uri) =>
        uri.IsLoopback || string.Equals(uri.IdnHost, "localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(uri.IdnHost, out var address) && IPAddress.IsLoopback(address));

    private static async ValueTask<Stream> ConnectLoopback(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var host = context.DnsEndPoint.Host;
        var addresses = IPAddress.TryParse(host.Trim('[', ']'), out var literal)
            ? [literal]
            : await Dns.GetHostAddressesAsync(host, cancel).ConfigureAwait(false);
        foreach (var address in addresses)
        {
            if (!IPAddress.IsLoopback(address))
            {
                continue;
            }

            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await socket.ConnectAsync(new IPEndPoint(address, context.DnsEndPoint.Port), cancel).ConfigureAwait(false);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch (SocketException)
            {
                socket.Dispose();
            }
        }

        throw new HttpRequestException($"{host} has no loopback address that answers; plain http goes to this machine only.");
    }
}

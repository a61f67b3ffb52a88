namespace Quadrangle.Game.Services.Reports;

/// <summary>
/// Where the report client sends its requests: the server's base address (each request path is appended to it),
/// the handler that carries the requests, and how long one request may take before it counts as failed.
/// </summary>
public sealed record ReportServer(Uri BaseAddress, HttpMessageHandler Handler, TimeSpan Timeout)
{
    /// <summary>Long enough for a slow network, short enough that a lost request soon frees the next time request.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The in-process server: every request is answered on this machine and nothing is sent anywhere.</summary>
    public static ReportServer Local() => new(LocalReportHandler.BaseAddress, new LocalReportHandler(), DefaultTimeout);
}

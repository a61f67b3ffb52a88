using System.Net;
using System.Text;

namespace Quadrangle.Game.Tests.Services.Reports;

/// <summary>A handler that answers each request at once from a function of its path, and keeps the paths it saw.</summary>
internal sealed class CannedHandler(Func<string, (int Status, string Text)> answer) : HttpMessageHandler
{
    public List<string> Paths { get; } = [];

    /// <summary>While set, answers wait for it; the request stays in flight until the test releases it.</summary>
    public TaskCompletionSource? Gate { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        lock (Paths)
        {
            Paths.Add(path);
        }

        if (Gate is { } gate)
        {
            await gate.Task.WaitAsync(cancellationToken);
        }

        var (status, text) = answer(path);
        return new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(text, Encoding.UTF8) };
    }
}

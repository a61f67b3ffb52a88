using Quadrangle.Desktop.Host;

namespace Quadrangle.Desktop.Tests;

/// <summary>Which report addresses are taken, and the handler that keeps plain http on this machine and checks certificates.</summary>
public sealed class ReportUrlTests
{
    [Theory]
    [InlineData("https://reports.example.org", true)]
    [InlineData("https://reports.example.org:8443/api/", true)]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("http://127.8.9.10/api", true)]
    [InlineData("http://localhost:5000", true)]
    [InlineData("http://[::1]:5000", true)]
    [InlineData("http://reports.example.org", false)]
    [InlineData("http://192.168.1.20:8080", false)]
    [InlineData("http://localhost.example.org", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("https://user:secret@reports.example.org", false)]
    [InlineData("https://reports.example.org/?key=1", false)]
    [InlineData("reports.example.org", false)]
    [InlineData("", false)]
    public void Only_https_or_http_on_this_machine_is_taken(string text, bool taken)
    {
        var uri = ReportUrl.Parse(text, out var error);

        Assert.Equal(taken, uri != null);
        Assert.Equal(taken, error == null);
        if (!taken)
        {
            Assert.StartsWith("--report-url '", error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Plain_http_goes_without_proxy_or_redirects_and_https_keeps_the_system_certificate_check()
    {
        using var plain = ReportUrl.MakeHandler(new Uri("http://127.0.0.1:5000"));
        using var secure = ReportUrl.MakeHandler(new Uri("https://reports.example.org"));

        Assert.False(plain.UseProxy);
        Assert.NotNull(plain.ConnectCallback);
        Assert.False(plain.AllowAutoRedirect);
        Assert.False(secure.AllowAutoRedirect);
        Assert.Null(secure.SslOptions.RemoteCertificateValidationCallback);
        Assert.Null(secure.ConnectCallback);
    }

    [Fact]
    public void The_command_line_refuses_plain_http_to_another_machine()
    {
        var result = CommandLineOptions.Parse(["--report-url", "http://reports.example.org"], "/tmp/quadrangle-default");

        Assert.Null(result.Options);
        Assert.Contains("on this machine", result.Error, StringComparison.Ordinal);
    }
}

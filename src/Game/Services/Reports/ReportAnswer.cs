namespace Quadrangle.Game.Services.Reports;

/// <summary>How one request ended: the status and text of the answer, or why no usable answer came.</summary>
public readonly record struct ReportAnswer(int Status, string Text, string? Failure)
{
    public const int StatusOk = 200;

    /// <summary>Statuses from here on are errors of the request or the server.</summary>
    public const int FirstErrorStatus = 400;

    /// <summary>Status 200 and no failure: the endpoint's own answer handling runs.</summary>
    public bool IsOk => Failure == null && Status == StatusOk;

    public static ReportAnswer Failed(string reason) => new(0, "", reason);
}

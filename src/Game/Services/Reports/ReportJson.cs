using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quadrangle.Game.Services.Reports;

/// <summary>Compiled writers and readers of the report records: no indentation, nulls written, texts left unescaped where JSON allows.</summary>
[JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.Never, WriteIndented = false)]
[JsonSerializable(typeof(NetworkManager.AppInfo))]
[JsonSerializable(typeof(NetworkManager.OnlineKvRequest))]
[JsonSerializable(typeof(NetworkManager.GameInfo))]
[JsonSerializable(typeof(NetworkManager.AdInfo))]
[JsonSerializable(typeof(NetworkManager.UserBehavior))]
[JsonSerializable(typeof(NetworkManager.UserBehaviorData[]))]
[JsonSerializable(typeof(List<NetworkManager.UserBehaviorData>))]
[JsonSerializable(typeof(NetworkManager.LimitData))]
[JsonSerializable(typeof(NetworkManager.AdParam))]
[JsonSerializable(typeof(NetworkManager.RemoteConfigResult))]
internal sealed partial class ReportJson : JsonSerializerContext
{
    /// <summary>The context the report client and the behaviour log use.</summary>
    public static ReportJson Wire { get; } = new(new JsonSerializerOptions
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        WriteIndented = false,

        // Chinese texts and the punctuation of user agents go as they are; JSON needs only quotes, backslashes and controls escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}

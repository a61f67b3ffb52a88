using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Data.Text;

/// <summary>
/// Turns text keys ("text_" and a number) into the player's language from the text table; any other text passes
/// through unchanged, so one call serves keys and ready texts. The language is chosen once, when first used.
/// </summary>
public sealed class TextManager : SingletonBase<TextManager>
{
    public const string KeyPrefix = "text_";

    /// <summary>Shown in place of a key that has no row.</summary>
    public const string MissingText = "文字丢失 - Miss Word";

    public const string Chinese = "cn";

    public const string English = "en";

    private static string? _chosen;

    private readonly Dictionary<string, string?> _textDic = new(StringComparer.Ordinal);

    static TextManager() => Runtime.OnReset(static () => _chosen = null);

    /// <summary>"cn" or "en": the column of the text table in use.</summary>
    public string language { get; private set; } = English;

    /// <summary>The language in use once the manager exists, else the one it would choose now; for labels that draw before it loads.</summary>
    public static string CurrentLanguage => _chosen ?? ChooseLanguage();

    /// <summary>Chinese when the debug flag is set or the player's language is a Chinese one, else English.</summary>
    public static string ChooseLanguage() => Global.IsDebug || IsChineseName(Application.Language) ? Chinese : English;

    /// <summary>True for the short code "zh" and for every Chinese variant, by code or by English name.</summary>
    public static bool IsChineseName(string? name)
    {
        // Compared without regard to case so that a label asking every frame allocates nothing.
        return name != null
            && (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase) || name.StartsWith("chinese", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The key of a text row: "text_" and its id in decimal.</summary>
    public static string KeyOf(int id) => KeyPrefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds each row's text in the language under its key, in file order, and stops at a second row with the same
    /// id. Returns the index of that row, or -1 when every row was added.
    /// </summary>
    public static int FillKeys(IReadOnlyList<TextConfig> rows, string language, Dictionary<string, string?> texts)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!texts.TryAdd(KeyOf(row.id), language == Chinese ? row.cn : row.en))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The text of a key in the player's language; a text that is not a key comes back unchanged.</summary>
    public string GetString(string? key)
    {
        if (key == null || !key.StartsWith(KeyPrefix, StringComparison.Ordinal))
        {
            return key ?? "";
        }

        if (_textDic.TryGetValue(key, out var text))
        {
            return text ?? "";
        }

        Log.Info("文字丢失:" + key);
        return MissingText;
    }

    protected override void Init()
    {
        var deviceLanguage = (Application.Language ?? "").ToLowerInvariant();
        Log.Info("当前系统语言为:" + deviceLanguage);
        var rows = GameConfigManager.instance.TextConfigs;
        language = ChooseLanguage();
        _chosen = language;
        var duplicate = FillKeys(rows, language, _textDic);
        if (duplicate >= 0)
        {
            // The rows after the second one stay out, so their keys show the missing-text notice.
            Log.Error($"Config table 'textConfig' has a second row with id {rows[duplicate].id} at row {duplicate + 1}");
            return;
        }

        Log.Info("语言读取完毕");
    }
}

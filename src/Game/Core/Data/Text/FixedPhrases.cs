using System.Text;
using System.Text.RegularExpressions;
using Quadrangle.Engine;

namespace Quadrangle.Game.Core.Data.Text;

/// <summary>
/// The few Chinese phrases fixed in the rules, with their English. The rules keep composing their labels in
/// Chinese; a label passes its text through <see cref="ForLabel"/> as it draws, which gives the English when the
/// player reads English. Texts without Chinese cost one scan and no allocation; translated texts are cached.
/// </summary>
public static partial class FixedPhrases
{
    /// <summary>Translations with nothing left to compose; tried first, on the whole text.</summary>
    private static readonly Dictionary<string, string> Whole = new(StringComparer.Ordinal)
    {
        [TextManager.MissingText] = "Missing text",
        ["明日可领"] = "Tomorrow",
        ["领取"] = "Claim",
        ["免费"] = "Free",
        ["奖励"] = "Reward",
        ["任务"] = "Task",
        ["升级"] = "Upgrade",
        ["解锁"] = "Unlock",
        ["建造"] = "Build",
        ["无"] = "None",
        ["描述"] = "Description",
        ["本校区已满级"] = "This campus is at full level",
        ["在学院内消费"] = "Spent anywhere on campus",
        ["消费时可能使用钻石支付"] = "Purchases may be paid with diamonds",
        ["网络异常，请检查网络权限。"] = "No network: please check the network permission.",
        ["广告正在加载中，请稍后再试"] = "The advert is still loading, please try again shortly",
        ["第一人称开关\n(开)"] = "Close-up view\n(on)",
        ["第一人称开关\n(关)"] = "Close-up view\n(off)",
    };

    /// <summary>Phrases that the rules join with numbers and names; their English keeps the placeholders' order.</summary>
    private static readonly (Regex Pattern, string English)[] Templates =
    [
        (new Regex(@"再升级(\d+)级设施点亮星星"), "Upgrade facilities $1 more levels to light a star"),
        (new Regex("累计观看(<color=[^>]*>)(\\d+)次(</color>)获得额外钻石"), "Watch $1$2 adverts$3 in all for extra diamonds"),
        (new Regex("^在(.+)内消费$"), "Spent in $1"),
        (new Regex("^(.+)附近$"), "Near $1"),
        (new Regex(@"(\d+)级"), "LV.$1"), // as the level badges write it
    ];

    /// <summary>Pieces replaced wherever they stand, longest first so that a short one never splits a longer one.</summary>
    private static readonly (string Chinese, string English)[] Pieces = SortedLongestFirst(
    [
        (" 免费", " free"),
        ("后免费", " until free"),
        ("免费", "Free"),
        ("领取", "Claim"),
        ("休息:", "Resting: "),
        ("剩余时间:", "Time left: "),
        ("推荐能力:", "Recommended strength: "),
        ("派遣能力:", "Strength sent: "),
        ("成功率:", "Success rate: "),
        ("当日剩余观看次数：", "Views left today: "),
        ("登录天数 ", "Days logged in "),
        ("观看广告 ", "Adverts watched "),
        ("完成好消息 ", "Good news handled "),
        ("完成坏消息 ", "Bad news handled "),
        ("点击狗屋 ", "Dog house taps "),
        ("毕业学生人数 ", "Graduates "),
        ("学校总星级 ", "Total stars "),
        ("解锁建筑 ", "Unlock building "),
        ("<Size=16>小时</Size>", "<Size=16>h </Size>"),
        ("<Size=16>分</Size>", "<Size=16>m </Size>"),
        ("<Size=16>秒</Size>", "<Size=16>s</Size>"),
        ("分钟", " min"),
        ("分", " min "),
        ("秒", " s"),
        ("级", ""),
    ]);

    /// <summary>Composed texts seen before; bounded because count-downs make a new text every second.</summary>
    private static readonly Dictionary<string, string> Cache = new(StringComparer.Ordinal);

    private const int CacheLimit = 512;

    static FixedPhrases() => Runtime.OnReset(Cache.Clear);

    /// <summary>The text as a label shows it: in English when the player reads English, otherwise unchanged.</summary>
    public static string ForLabel(string text) =>
        TextManager.CurrentLanguage == TextManager.English ? ToEnglish(text) : text;

    /// <summary>The text with every fixed Chinese phrase in English; a text without Chinese comes back as it is.</summary>
    public static string ToEnglish(string text)
    {
        if (!HasChinese(text))
        {
            return text;
        }

        if (Whole.TryGetValue(text, out var whole) || Cache.TryGetValue(text, out whole))
        {
            return whole;
        }

        var english = Compose(text);
        if (Cache.Count >= CacheLimit)
        {
            Cache.Clear();
        }

        Cache[text] = english;
        return english;
    }

    /// <summary>True when the text holds a character of the CJK ideograph or full-width punctuation ranges.</summary>
    public static bool HasChinese(string text)
    {
        foreach (var c in text)
        {
            if (c is (>= '\u3000' and <= '\u303F') or (>= '\u4E00' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF'))
            {
                return true;
            }
        }

        return false;
    }

    private static string Compose(string text)
    {
        foreach (var (pattern, english) in Templates)
        {
            text = pattern.Replace(text, english);
        }

        var builder = new StringBuilder(text);
        foreach (var (chinese, english) in Pieces)
        {
            builder.Replace(chinese, english);
        }

        return builder.ToString();
    }

    private static (string, string)[] SortedLongestFirst((string Chinese, string English)[] pieces)
    {
        Array.Sort(pieces, static (a, b) => b.Chinese.Length.CompareTo(a.Chinese.Length));
        return pieces;
    }
}

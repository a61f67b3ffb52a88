/*
 * Checks TextManager, which looks up text_N keys in the textConfig table, and FixedPhrases, which
 * turns Chinese phrases into English ones. The lookup tests first write a table through
 * TableFolder, and where needed a player language and debug flag, and only then touch
 * TextManager.instance, because the language and rows are settled when it is first used. Log
 * messages serve as evidence that loading finished or stopped.
 */
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Game.Tests.Core.Data;

/// <summary>Text keys turned into the player's language, and the fixed phrases translated for English labels.</summary>
public sealed class TextManagerTests : CoreTest
{
    private const string Texts = """
        [
          { "id": 1, "cn": "宿舍", "en": "Bedroom" },
          { "id": -3, "cn": "负", "en": "Negative" },
          { "id": 4, "cn": "只有中文" }
        ]
        """;

    /// <summary>
    /// Only the lower-case prefix counts as a key, so Text_1 comes back unchanged, while text_-3
    /// finds the row with the negative id -3. A null key gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Toast", "Toast")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("Text_1", "Text_1")]
    [InlineData("text_1", "Bedroom")]
    [InlineData("text_-3", "Negative")]
    [InlineData("text_4", "")] // a row without an English text shows an empty label
    public void Keys_become_texts_and_anything_else_passes_through(string? key, string expected)
    {
        using var folder = new TableFolder().Write("textConfig", Texts);

        Assert.Equal(expected, TextManager.instance.GetString(key));
        Assert.Equal(TextManager.English, TextManager.instance.language);
        Assert.Contains(Logged, l => l.Message == "当前系统语言为:en");
        Assert.Contains(Logged, l => l.Message == "语言读取完毕");
    }

    [Fact]
    public void A_key_without_a_row_shows_the_missing_notice_and_is_logged_each_time()
    {
        using var folder = new TableFolder().Write("textConfig", Texts);

        Assert.Equal(TextManager.MissingText, TextManager.instance.GetString("text_99"));
        Assert.Equal(TextManager.MissingText, TextManager.instance.GetString("text_99"));
        // Asking twice must log twice: the missing key is not remembered after the first miss.
        Assert.Equal(2, Logged.FindAll(l => l.Message == "文字丢失:text_99").Count);
    }

    /// <summary>
    /// Matching ignores case and accepts both zh codes and names starting with Chinese; other
    /// languages such as fr fall back to English. The debug flag wins over the device, so en with
    /// the flag set still gives Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh", false, TextManager.Chinese, "宿舍")]
    [InlineData("ZH-CN", false, TextManager.Chinese, "宿舍")]
    [InlineData("Chinese (Simplified)", false, TextManager.Chinese, "宿舍")]
    [InlineData("en", false, TextManager.English, "Bedroom")]
    [InlineData("fr", false, TextManager.English, "Bedroom")]
    [InlineData("en", true, TextManager.Chinese, "宿舍")]
    public void The_language_is_chosen_from_the_player_and_the_debug_flag(string device, bool debug, string chosen, string text)
    {
        using var folder = new TableFolder().Write("textConfig", Texts);
        // The device language and the flag must be in place before the first use of
        // TextManager.instance below, which fixes the choice.
        using var player = new PlayerLanguage(device);
        using var flag = new DebugFlag(debug);

        Assert.Equal(chosen, TextManager.instance.language);
        Assert.Equal(text, TextManager.instance.GetString("text_1"));
        player.Dispose();
        Assert.Equal(chosen, TextManager.CurrentLanguage); // chosen once, kept while the game runs
    }

    [Fact]
    public void A_second_row_with_an_id_stops_the_texts_there()
    {
        // Loading stops at the duplicate: the first row with id 1 keeps its text, row 3 is never
        // read, so text_2 is missing, and the closing log message does not appear. Rows are
        // counted from one in the error.
        using var folder = new TableFolder().Write("textConfig", """
            [ { "id": 1, "en": "One" }, { "id": 1, "en": "Again" }, { "id": 2, "en": "Two" } ]
            """);
        ExpectedErrors = 1;

        Assert.Equal("One", TextManager.instance.GetString("text_1"));
        Assert.Equal(TextManager.MissingText, TextManager.instance.GetString("text_2"));
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("'textConfig' has a second row with id 1 at row 2", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, l => l.Message == "语言读取完毕");
    }

    /// <summary>
    /// Digits, tags and line breaks must survive the translation. Some phrases are reordered around
    /// their value: 再升级4级设施点亮星星 puts the 4 in the middle of the English sentence. Text without a
    /// known phrase comes back as it is.
    /// </summary>
    [Theory]
    [InlineData("明日可领", "Tomorrow")]
    [InlineData(TextManager.MissingText, "Missing text")]
    [InlineData("+5分钟", "+5 min")]
    [InlineData("<color=#FFFFFF>3级</color>", "<color=#FFFFFF>LV.3</color>")]
    [InlineData("12:34后免费", "12:34 until free")]
    [InlineData("12:34 免费", "12:34 free")]
    [InlineData("免费\n0/2", "Free\n0/2")]
    [InlineData("再升级4级设施点亮星星", "Upgrade facilities 4 more levels to light a star")]
    [InlineData("05<Size=16>小时</Size>07<Size=16>分</Size>", "05<Size=16>h </Size>07<Size=16>m </Size>")]
    [InlineData("3分20秒", "3 min 20 s")]
    [InlineData("休息:00:30", "Resting: 00:30")]
    [InlineData("登录天数 <color=#F62D2D>2/7</color>", "Days logged in <color=#F62D2D>2/7</color>")]
    [InlineData("在Canteen内消费", "Spent in Canteen")]
    [InlineData("Library附近", "Near Library")]
    [InlineData("Plain English", "Plain English")]
    public void Fixed_phrases_read_in_English(string chinese, string english)
    {
        Assert.Equal(english, FixedPhrases.ToEnglish(chinese));
        Assert.Equal(english, FixedPhrases.ForLabel(chinese));
    }

    [Fact]
    public void Labels_keep_the_phrases_for_a_Chinese_player_and_allocate_nothing_once_seen()
    {
        using (new PlayerLanguage("zh"))
        {
            Assert.Equal("明日可领", FixedPhrases.ForLabel("明日可领"));
        }

        const string countdown = "12:34后免费";
        // Only the countdown, whose English depends on its digits, is requested in English before
        // measuring. The other two must cost nothing even on their first call in the loop.
        _ = FixedPhrases.ForLabel(countdown);
        // The counter covers the current thread alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            _ = FixedPhrases.ForLabel("Plain English");
            _ = FixedPhrases.ForLabel(countdown);
            _ = FixedPhrases.ForLabel("明日可领");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

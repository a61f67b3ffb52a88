using System.Globalization;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Game.Core.Data;

/// <summary>One message about the save for the player: its kind, its text key and the name the damaged save was kept under.</summary>
public sealed record SaveNotice(SaveNoticeKind Kind, string TextKey, string Detail)
{
    public const int PreviousSaveLoadedText = 2900;
    public const int NewGameStartedText = 2901;
    public const int SaveFailedText = 2902;
    public const int SaveRepairedText = 2903;

    /// <summary>The message in the player's language, the kept name filled in.</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, TextManager.instance.GetString(TextKey), Detail);

    public static SaveNotice Of(SaveNoticeKind kind, string detail) => new(kind, TextManager.KeyOf(TextIdOf(kind)), detail);

    private static int TextIdOf(SaveNoticeKind kind) => kind switch
    {
        SaveNoticeKind.PreviousSaveLoaded => PreviousSaveLoadedText,
        SaveNoticeKind.NewGameStarted => NewGameStartedText,
        SaveNoticeKind.SaveRepaired => SaveRepairedText,
        _ => SaveFailedText,
    };
}

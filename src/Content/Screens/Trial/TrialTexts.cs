/*
 * Holds the keys that the trial layouts look up through TextManager while a window is built,
 * directly or by way of TrialScreens, apart from Average, which is passed on as a key.
 */
namespace Quadrangle.Content.Screens.Trial;

/// <summary>The text keys of the trial pop-ups.</summary>
public static class TrialTexts
{
    public const string OfferTitle = "text_8000";
    public const string OfferLine = "text_8001";
    public const string GoHere = "text_8002";
    public const string VisitAll = "text_8003";
    public const string Price = "text_8004";
    public const string TimeOutTitle = "text_8005";
    public const string TimeOutLine = "text_8006";
    public const string LetGo = "text_8007";
    public const string OneMore = "text_8008";
    public const string SettlementTitle = "text_8009";
    public const string TagMoney = "text_8010";
    public const string RoomMoney = "text_8011";
    public const string Collect = "text_8012";
    public const string CollectDouble = "text_8013";
    public const string SkipTitle = "text_8014";
    public const string SkipLine = "text_8015";
    public const string KeepTouring = "text_8016";
    public const string GoHome = "text_8017";
    /// <summary>
    /// Goes into each of the settlement's five property entries, next to the need's own key.
    /// </summary>
    public const string Average = "text_8018";
    public const string SettlementLine = "text_8019";
}

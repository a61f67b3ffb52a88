/*
 * Gives callers shared string keys, so that code raising a pop-up event and code answering it can
 * agree on a name without referring to each other. CardBag and CardBox, for example, pass these
 * constants to EventManager broadcasts instead of holding each other's Popup. The class keeps no
 * state beyond the Preloaded array, whose order sets the order of creation at start.
 */
namespace Quadrangle.Game.Ui.Bases;

/// <summary>The fixed names of the interface: parts of the main view and every named pop-up.</summary>
public static class UIConst
{
    public const string UIMain = "Main";
    public const string UICenter = "Center";
    /// <summary>
    /// The value is spelled differently from the identifier, so compare against the constant rather
    /// than a retyped word.
    /// </summary>
    public const string UIMoney = "Monney";

    /// <summary>The interface's sound group for the common cues, and its tap sound.</summary>
    public const string SoundGroupGeneral = "General";
    public const string SoundClick = "click";

    public const string Popup_NewBuilding = "NewBuilding";
    public const string Popup_ZhaoMu = "ZhaoMuYuanGong";
    public const string Popup_GuanLi = "GuanLi";
    public const string Popup_Map = "Map";
    public const string Popup_Schedule = "Schedule";
    public const string Popup_Task = "Task";
    public const string Popup_AD = "AD";
    public const string Popup_Setting = "Setting";
    public const string Popup_DoubleIncome = "DoubleIncome";
    public const string Popup_OfflineProfit = "OfflineProfit";
    public const string Popup_NightToDay = "NightToDay";
    public const string Popup_ChangeScene = "ChangeScene";
    /// <summary>
    /// CardBox broadcasts this through OnPopUI when it closes, which brings the player back to the
    /// bag.
    /// </summary>
    public const string Popup_CardBag = "CardBag";
    public const string Popup_CardBox = "CardBox";
    /// <summary>
    /// Travels with the drawn cards through OnShowDrawCardsUI, and only when CardBox.OpenUI finds a
    /// pending draw.
    /// </summary>
    public const string Popup_DrawCards = "DrawCards";
    /// <summary>
    /// Sent through OnShowCardItemUI together with a CardItemStruct, since the detail needs to know
    /// which card was tapped.
    /// </summary>
    public const string Popup_CardItemMessage = "CardItemMessage";
    public const string Popup_Dialog = "Dialog";
    public const string Popup_SevenLogin = "SevenLogin";
    public const string Popup_CustomerAtlas = "CustomerAtlas";
    public const string Popup_AnBao = "AnBao";
    public const string Popup_AnBao_PendingEvent = "AnBao_PendingEvent";
    public const string Popup_AnBao_PaiQian = "AnBao_PaiQian";
    public const string Popup_AnBao_SelectDialog = "AnBao_SelectDialog";
    public const string Popup_StarPrivilege = "StarPrivilege";
    /// <summary>
    /// The value has no underscore, unlike the AnBao_ names, so a key built from the identifier
    /// would not match.
    /// </summary>
    public const string Popup_Inter_Reward = "InterReward";
    public const string Popup_Toast = "Toast";
    /// <summary>
    /// From here on the names are absent from Preloaded, so the start-up pass does not make these
    /// pop-ups.
    /// </summary>
    public const string Popup_DebugPanel = "DebugPanel";
    public const string Popup_TiYan = "TiYan";
    public const string Popup_TiYanChaoshi = "TiYanChaoshi";
    public const string Popup_TiYanJieSuan = "TiYanJieSuan";
    public const string Popup_TiYanTiaoGuo = "TiYanTiaoGuo";

    /// <summary>The pop-ups made at start, one a frame, in this order.</summary>
    public static readonly string[] Preloaded =
    [
        Popup_NewBuilding, Popup_ZhaoMu, Popup_GuanLi, Popup_Map, Popup_Schedule, Popup_Task, Popup_AD, Popup_Setting,
        Popup_DoubleIncome, Popup_OfflineProfit, Popup_NightToDay, Popup_ChangeScene, Popup_CardBag, Popup_CardBox,
        Popup_DrawCards, Popup_CardItemMessage, Popup_Dialog, Popup_SevenLogin, Popup_CustomerAtlas, Popup_AnBao,
        Popup_AnBao_PendingEvent, Popup_AnBao_PaiQian, Popup_AnBao_SelectDialog, Popup_StarPrivilege, Popup_Inter_Reward,
        Popup_Toast,
    ];
}

using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Core.Framework;

/// <summary>
/// The game's events, created together in catalogue order on first use and kept for the whole process. Raisers
/// call BroadCastEvent on a field; handlers are added when a component or manager starts and removed when it ends.
/// </summary>
public static class EventManager
{
    private static readonly List<FEventRegisterBase> Events = [];

    public static readonly FEvent OnMoneyChanged = Make(new FEvent());

    public static readonly FEvent OnDiamondChanged = Make(new FEvent());

    public static readonly FEvent OnEarnChanged = Make(new FEvent());

    /// <summary>Handlers take (bId, bIdx).</summary>
    public static readonly FEvent<BuildingID, int> OnShowBuildingUI = Make(new FEvent<BuildingID, int>());

    /// <summary>Handlers take (bId, bIdx, rIdx).</summary>
    public static readonly FEvent<BuildingID, int, int> OnShowRoomUI = Make(new FEvent<BuildingID, int, int>());

    /// <summary>Handlers take (bId, bIdx, rIdx, iIdx).</summary>
    public static readonly FEvent<BuildingID, int, int, int> OnShowBagUI = Make(new FEvent<BuildingID, int, int, int>());

    public static readonly FEvent OnHideBagUI = Make(new FEvent());

    public static readonly FEvent OnHourLater = Make(new FEvent());

    /// <summary>Handlers take (bId, bIdx).</summary>
    public static readonly FEvent<BuildingID, int> OnBuildingCreate = Make(new FEvent<BuildingID, int>());

    /// <summary>Handlers take (bId, bIdx, rIdx).</summary>
    public static readonly FEvent<BuildingID, int, int> OnRoomCreate = Make(new FEvent<BuildingID, int, int>());

    /// <summary>Handlers take (bId, bIdx, rIdx, iIdx).</summary>
    public static readonly FEvent<BuildingID, int, int, int> OnItemLevelUp = Make(new FEvent<BuildingID, int, int, int>());

    public static readonly FEvent OnCheckLackWorker = Make(new FEvent());

    public static readonly FEvent OnCheckBusiness = Make(new FEvent());

    /// <summary>Handlers take (uiName).</summary>
    public static readonly FEvent<string> OnPopUI = Make(new FEvent<string>());

    /// <summary>Handlers take (eventId).</summary>
    public static readonly FEvent<int> OnShowAnBao_PaiQianUI = Make(new FEvent<int>());

    /// <summary>Handlers take (eventId).</summary>
    public static readonly FEvent<int> OnShowAnBao_SelectUI = Make(new FEvent<int>());

    /// <summary>Handlers take (page).</summary>
    public static readonly FEvent<int> OnShowGuanLiUI = Make(new FEvent<int>());

    /// <summary>Handlers take (page, factor).</summary>
    public static readonly FEvent<int, float> OnShowADUI = Make(new FEvent<int, float>());

    /// <summary>Handlers take (nextMapId).</summary>
    public static readonly FEvent<MapID> OnShowChangeScene = Make(new FEvent<MapID>());

    /// <summary>Handlers take (worldPos, focusPos, isZoom).</summary>
    public static readonly FEvent<Vector3, CameraCtrl.FocusPos, bool> OnCameraFocus = Make(new FEvent<Vector3, CameraCtrl.FocusPos, bool>());

    /// <summary>Handlers take (obj).</summary>
    public static readonly FEvent<Node> OnCameraStartFollow = Make(new FEvent<Node>());

    public static readonly FEvent OnCameraEndFollow = Make(new FEvent());

    public static readonly FEvent OnCameraSavePre = Make(new FEvent());

    public static readonly FEvent OnCameraRecover = Make(new FEvent());

    public static readonly FEvent<int> OnItemShowNextLv = Make(new FEvent<int>());

    public static readonly FEvent<int> OnItemHideNextLv = Make(new FEvent<int>());

    public static readonly FEvent OnFreeCoin = Make(new FEvent());

    public static readonly FEvent OnStudentInfoChange = Make(new FEvent());

    public static readonly FEvent OnStudentRegister = Make(new FEvent());

    public static readonly FEvent OnStudentBiYe = Make(new FEvent());

    public static readonly FEvent OnStudentTuiXue = Make(new FEvent());

    /// <summary>Handlers take (followTrans, para).</summary>
    public static readonly FEvent<Node, ObjUIParameter> OnShowObjUI = Make(new FEvent<Node, ObjUIParameter>());

    /// <summary>Handlers take (roleTran).</summary>
    public static readonly FEvent<Node> RemoveObjUI = Make(new FEvent<Node>());

    /// <summary>Handlers take (num, des).</summary>
    public static readonly FEvent<float, string> OnShowEarnUI = Make(new FEvent<float, string>());

    /// <summary>Handlers take (roleID, bIdx).</summary>
    public static readonly FEvent<RoleID, int> OnGuYong = Make(new FEvent<RoleID, int>());

    /// <summary>Handlers take (bids, bIdx).</summary>
    public static readonly FEvent<int[], int> OnJieGu = Make(new FEvent<int[], int>());

    public static readonly FEvent OnJieGuCostHighest = Make(new FEvent());

    /// <summary>Handlers take (isShow).</summary>
    public static readonly FEvent<bool> OnNightToDay = Make(new FEvent<bool>());

    /// <summary>Handlers take (isLoad).</summary>
    public static readonly FEvent<bool> OnAdLoaded = Make(new FEvent<bool>());

    /// <summary>Handlers take (isShow).</summary>
    public static readonly FEvent<bool> OnTaskRedPointShow = Make(new FEvent<bool>());

    public static readonly FEvent OnRefreshTaskUI = Make(new FEvent());

    public static readonly FEvent OnShowBuildingRedPoint = Make(new FEvent());

    public static readonly FEvent OnShowPropertyRedPoint = Make(new FEvent());

    /// <summary>Handlers take (isShow).</summary>
    public static readonly FEvent<bool> OnShowCustomerRedPoint = Make(new FEvent<bool>());

    public static readonly FEvent OnMoveCamera = Make(new FEvent());

    public static readonly FEvent OnMapStarChange = Make(new FEvent());

    public static readonly FEvent OnResetUI = Make(new FEvent());

    /// <summary>Handlers take (time).</summary>
    public static readonly FEvent<string> OnCardRedPointShow = Make(new FEvent<string>());

    /// <summary>Handlers take (rewardObj): the reward of a closed interstitial, for its pop-up.</summary>
    public static readonly FEvent<Services.Adverts.InterReward.RewardObj> OnInterReward = Make(new FEvent<Services.Adverts.InterReward.RewardObj>());

    /// <summary>Handlers take (uiName, text).</summary>
    public static readonly FEvent<string, string> OnShowToast = Make(new FEvent<string, string>());

    /// <summary>Handlers take (str).</summary>
    public static readonly FEvent<string> OnShowDoubleIncomeTime = Make(new FEvent<string>());

    public static readonly FEvent OnInitSuccess = Make(new FEvent());

    /// <summary>Handlers take (b).</summary>
    public static readonly FEvent<bool> OnShowMainUI = Make(new FEvent<bool>());

    /// <summary>Handlers take (name, second).</summary>
    public static readonly FEvent<LeftUIName, int> OnLeftUIShow = Make(new FEvent<LeftUIName, int>());

    /// <summary>Handlers take (name).</summary>
    public static readonly FEvent<LeftUIName> OnLeftUIHide = Make(new FEvent<LeftUIName>());

    /// <summary>An advert prop has come onto the campus and can be tapped; handlers take (kind).</summary>
    public static readonly FEvent<Services.Adverts.AdsBehaviourTypeEnum> OnAdsArrive = Make(new FEvent<Services.Adverts.AdsBehaviourTypeEnum>());

    /// <summary>The advert offer of a kind has closed; handlers take (kind).</summary>
    public static readonly FEvent<Services.Adverts.AdsBehaviourTypeEnum> OnAdsClose = Make(new FEvent<Services.Adverts.AdsBehaviourTypeEnum>());

    /// <summary>Handlers take (pop-up name, the drawn cards in reveal order).</summary>
    public static readonly FEvent<string, List<CardConfig>> OnShowDrawCardsUI = Make(new FEvent<string, List<CardConfig>>());

    /// <summary>Handlers take (pop-up name, the cards to show with their chip changes).</summary>
    public static readonly FEvent<string, List<Progression.Cards.CardItemStruct>> OnShowCardItemUI = Make(new FEvent<string, List<Progression.Cards.CardItemStruct>>());

    /// <summary>Handlers take (domain): the result of a security incident, to be shown to the player.</summary>
    public static readonly FEvent<Characters.Security.AnBaoResultDomain> OnShowAnBaoResult = Make(new FEvent<Characters.Security.AnBaoResultDomain>());

    /// <summary>Handlers take (domain): the content of one campus-event dialog.</summary>
    public static readonly FEvent<Ui.SpecialEvents.Dialog.DialogInfoDomain> OnShowDialog = Make(new FEvent<Ui.SpecialEvents.Dialog.DialogInfoDomain>());

    static EventManager() => Runtime.OnReset(ClearAll);

    /// <summary>
    /// Handlers of every event, and those among them whose component has been destroyed. A scene that ends must
    /// take its handlers with it, so after a change of campus the second figure is 0.
    /// </summary>
    public static (int Handlers, int Stale) CountHandlers()
    {
        var total = (Handlers: 0, Stale: 0);
        foreach (var e in Events)
        {
            var (handlers, stale) = e.CountHandlers();
            total = (total.Handlers + handlers, total.Stale + stale);
        }

        return total;
    }

    private static T Make<T>(T e)
        where T : FEventRegisterBase
    {
        Events.Add(e);
        return e;
    }

    private static void ClearAll()
    {
        foreach (var e in Events)
        {
            e.Clear();
        }
    }
}

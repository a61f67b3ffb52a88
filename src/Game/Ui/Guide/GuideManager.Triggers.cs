using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;

namespace Quadrangle.Game.Ui.Guide;

// The in-play guides: game situations ask whether one is due, and it starts only at a quiet moment.
public sealed partial class GuideManager
{
    /// <summary>The first and second star guides.</summary>
    public const int FirstStarGuide = 200;
    public const int ThirdStarGuide = 300;

    /// <summary>Whether the tutorial lets the game act: it has decided, and no guide runs.</summary>
    public static bool IsIdle => IsStart && !(HasInstance() && GetInstance().IsRunning);

    /// <summary>Whether a guide is on screen, without creating the manager.</summary>
    public static bool IsGuideRunning => HasInstance() && GetInstance().IsRunning;

    /// <summary>Asks whether the situation <paramref name="guideType"/> calls for an in-play guide, and starts it if so.</summary>
    public static void TriggerGuideInGame(GuideId guideType)
    {
        if (!HasInstance())
        {
            return;
        }

        var guide = guideType switch
        {
            GuideId.ChangeMapComplete => (int)GuideId.ChangeMapComplete,
            GuideId.UpToStar => StarGuide(),
            GuideId.UpToMoney => IsMoneyGuideDue() ? (int)GuideId.UpToMoney : 0,
            _ => 0,
        };
        if (guide != 0)
        {
            GetInstance().TriggerFunctionGuide(guide);
        }
    }

    /// <summary>Starts the guide unless it has passed, another runs, or the player is busy with a pop-up, the card bag or a drawer.</summary>
    public void TriggerFunctionGuide(int guideId)
    {
        if (guideId < GameDataManager.instance.GetGuideStepId()
            || IsRunning
            || Popups.VisibleQueued != null
            || CardSystem.CardIsOpen
            || Drawer.AnyDragging)
        {
            return;
        }

        SetCanvas(true);
        GameDataManager.instance.SetGuideStepId(guideId);
        startUp();
    }

    private static int StarGuide() => (int)MathF.Floor(GameDataManager.instance.GetStarByMap(Global.curMapID)) switch
    {
        3 => ThirdStarGuide,
        1 => FirstStarGuide,
        _ => 0,
    };

    private static bool IsMoneyGuideDue()
    {
        var data = GameDataManager.instance;
        return data.GetMoney() >= Config.GUIDE_TRIGGER_MONEY_CONDITION
            && data.GetMapData(Global.curMapID).taskCompletedIds.Contains(Config.GUIDE_TRIGGER_MONEY_TASK_ID)
            && !data.IsBuildingBuilt(BuildingID.Clinic, out _);
    }
}

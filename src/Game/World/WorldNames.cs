namespace Quadrangle.Game.World;

/// <summary>The names of the child nodes that buildings, rooms and items look up below themselves.</summary>
public static class WorldNames
{
    /// <summary>The root under which the campus's buildings lie when the scene registry has none set.</summary>
    public const string Environment = "Environment";

    /// <summary>Interaction area ("交互区域"): the label and the buy marker of a building or room.</summary>
    public const string InteractArea = "交互区域";

    /// <summary>The room's ground with its buy marker, below the interaction area.</summary>
    public const string InRoomGround = "inRoomGround";

    /// <summary>The building's ground with its buy marker, below the interaction area.</summary>
    public const string OutRoomGround = "outRoomGround";

    /// <summary>The buy marker ("+HAO") below a ground node.</summary>
    public const string BuyMarker = "+HAO";

    /// <summary>A room's dressing ("环境"), shown while the room is built.</summary>
    public const string RoomDressing = "环境";

    /// <summary>The lack-of-staff tip of a building or room.</summary>
    public const string LackWorkerTip = "Tips_01";

    /// <summary>Direct children of a room whose names begin with this stay as they are when the room shows its children.</summary>
    public const string TipPrefix = "Tip";

    /// <summary>Working effects anywhere below an item's model.</summary>
    public const string WorkFx = "FX";

    /// <summary>The occupied effect: a direct child of an item's model.</summary>
    public const string OccupiedFx = "FX2";

    /// <summary>Where the level-up smoke plays: a direct child of an item's model.</summary>
    public const string SmokeFx = "FX3";

    /// <summary>The riding spot ("dianwei"), below the first child of the model's first child.</summary>
    public const string RidingSpot = "dianwei";

    /// <summary>Direct children of an item's model whose names begin with this are bones that riders follow.</summary>
    public const string BonePrefix = "Bone";

    /// <summary>The animator flag that items set while in use.</summary>
    public const string WorkingFlag = "isWorking";

    /// <summary>Good special-event spots of a building.</summary>
    public const string GoodSEPoints = "SEPoints/Good";

    /// <summary>Bad special-event spots of a building.</summary>
    public const string BadSEPoints = "SEPoints/Bad";

    /// <summary>Special-event spot children whose names begin with this are event spots.</summary>
    public const string SEEventPrefix = "Point";

    /// <summary>A good special-event spot child whose name begins with this is the show spot.</summary>
    public const string SEShowPrefix = "Show";

    /// <summary>Building buff effects: money, time and property buffs.</summary>
    public const string MoneyBuffFx = "FXBUFF1";

    public const string TimeBuffFx = "FXBUFF2";

    public const string PropertyBuffFx = "FXBUFF3";

    /// <summary>The template of an item's level model: the item id number and the config file name plus the level.</summary>
    public const string ItemTemplateFormat = "Prefabs/Items/{0}/{1}";

    /// <summary>The template of the dancing-fish figure of good special events.</summary>
    public const string DanceFishTemplate = "Prefabs/SERole/DanceFish";

    /// <summary>The animated child of the dancing fish.</summary>
    public const string DanceFishModel = "npc_yu";

    /// <summary>The exclamation mark over the dancing fish.</summary>
    public const string DanceFishMark = "Gantanhao";
}

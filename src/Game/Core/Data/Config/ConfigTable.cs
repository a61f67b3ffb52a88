/*
 * Gives the design tables their fixed identities, shared by loading, fault messages and checks.
 * GameConfigManager.Load names each table itself and does not walk All, so a new table needs an
 * instance here, an entry in All, its array type in ConfigJsonContext and a read in Load. Equality
 * goes by value, as for any record, so two tables with the same name are equal.
 */
namespace Quadrangle.Game.Core.Data;

/// <summary>One design table: its name and its resource path. Every table must exist and parse, even when it holds no rows.</summary>
public sealed record ConfigTable(string Name)
{
    public const string Folder = "Config/";

    /// <summary>
    /// The same string goes to the resource registry for lookup: roomConfig gives
    /// Config/roomConfig, with no file extension.
    /// </summary>
    public string Path { get; } = Folder + Name;

    /// <summary>
    /// Static fields are set in textual order, so these instances must stay above All, which would
    /// otherwise hold nulls.
    /// </summary>
    public static readonly ConfigTable Action = new("actionConfig");
    public static readonly ConfigTable Mesh = new("meshConfig");
    public static readonly ConfigTable Room = new("roomConfig");
    public static readonly ConfigTable Item = new("itemConfig");
    public static readonly ConfigTable Building = new("buildingConfig");
    public static readonly ConfigTable Schedule = new("schedule");
    public static readonly ConfigTable Role = new("roleConfig");
    public static readonly ConfigTable Map = new("mapConfig");
    public static readonly ConfigTable Task = new("taskConfig");
    public static readonly ConfigTable Guide = new("guideConfig");
    public static readonly ConfigTable Tips = new("tipsConfig");
    public static readonly ConfigTable Event = new("eventConfig");
    public static readonly ConfigTable StudentActivity = new("studentActivities");
    public static readonly ConfigTable Card = new("cardConfig");
    public static readonly ConfigTable CardBox = new("cardBoxConfig");
    public static readonly ConfigTable SevenLogin = new("sevenLoginConfig");
    public static readonly ConfigTable GoodSpecial = new("goodSpecialConfig");
    public static readonly ConfigTable BadSpecial = new("badSpecialConfig");
    public static readonly ConfigTable DialogBubble = new("dialogBubbleConfig");
    /// <summary>
    /// When the game loads, this table is read once ahead of the others to fill in their text keys,
    /// and again at its own place in the order.
    /// </summary>
    public static readonly ConfigTable Text = new("textConfig");
    public static readonly ConfigTable Customer = new("customerConfig");
    public static readonly ConfigTable AnBaoRole = new("anBaoRoleConfig");
    public static readonly ConfigTable AnBaoEvent = new("anBaoEventConfig");
    public static readonly ConfigTable TiYanRoom = new("TiYanRoomProperty");
    public static readonly ConfigTable StarPrivilege = new("starPrivilegeConfig");

    /// <summary>All 25 tables in the order they load.</summary>
    public static readonly IReadOnlyList<ConfigTable> All =
    [
        Action, Mesh, Room, Item, Building, Schedule, Role, Map, Task, Guide, Tips, Event, StudentActivity,
        Card, CardBox, SevenLogin, GoodSpecial, BadSpecial, DialogBubble, Text, Customer, AnBaoRole, AnBaoEvent,
        TiYanRoom, StarPrivilege,
    ];
}

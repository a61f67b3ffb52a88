namespace Quadrangle.Game.Core.Data;

/// <summary>One design table: its name, its resource path, and whether the game cannot start without its file.</summary>
/// <remarks>
/// A table that is not <see cref="Required"/> belongs to a feature whose data may not be written yet; while its
/// file is absent it loads as an empty table. A file that exists must always parse.
/// </remarks>
public sealed record ConfigTable(string Name, bool Required)
{
    public const string Folder = "Config/";

    public string Path { get; } = Folder + Name;

    public static readonly ConfigTable Action = new("actionConfig", false);
    public static readonly ConfigTable Mesh = new("meshConfig", false);
    public static readonly ConfigTable Room = new("roomConfig", true);
    public static readonly ConfigTable Item = new("itemConfig", true);
    public static readonly ConfigTable Building = new("buildingConfig", true);
    public static readonly ConfigTable Schedule = new("schedule", true);
    public static readonly ConfigTable Role = new("roleConfig", true);
    public static readonly ConfigTable Map = new("mapConfig", true);
    public static readonly ConfigTable Task = new("taskConfig", false);
    public static readonly ConfigTable Guide = new("guideConfig", false);
    public static readonly ConfigTable Tips = new("tipsConfig", false);
    public static readonly ConfigTable Event = new("eventConfig", false);
    public static readonly ConfigTable StudentActivity = new("studentActivities", false);
    public static readonly ConfigTable Card = new("cardConfig", false);
    public static readonly ConfigTable CardBox = new("cardBoxConfig", false);
    public static readonly ConfigTable SevenLogin = new("sevenLoginConfig", false);
    public static readonly ConfigTable GoodSpecial = new("goodSpecialConfig", false);
    public static readonly ConfigTable BadSpecial = new("badSpecialConfig", false);
    public static readonly ConfigTable DialogBubble = new("dialogBubbleConfig", false);
    public static readonly ConfigTable Text = new("textConfig", true);
    public static readonly ConfigTable Customer = new("customerConfig", false);
    public static readonly ConfigTable AnBaoRole = new("anBaoRoleConfig", false);
    public static readonly ConfigTable AnBaoEvent = new("anBaoEventConfig", false);
    public static readonly ConfigTable TiYanRoom = new("TiYanRoomProperty", false);
    public static readonly ConfigTable StarPrivilege = new("starPrivilegeConfig", true);

    /// <summary>All 25 tables in the order they load.</summary>
    public static readonly IReadOnlyList<ConfigTable> All =
    [
        Action, Mesh, Room, Item, Building, Schedule, Role, Map, Task, Guide, Tips, Event, StudentActivity,
        Card, CardBox, SevenLogin, GoodSpecial, BadSpecial, DialogBubble, Text, Customer, AnBaoRole, AnBaoEvent,
        TiYanRoom, StarPrivilege,
    ];
}

using System.Text.Json.Serialization;

namespace Quadrangle.Game.Core.Data;

/// <summary>Compiled readers of the design tables: every table is a JSON array of its record, keys as the field names.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(ActionConfig[]))]
[JsonSerializable(typeof(MeshNameConfig[]))]
[JsonSerializable(typeof(RoomConfig[]))]
[JsonSerializable(typeof(ItemConfig[]))]
[JsonSerializable(typeof(BuildingConfig[]))]
[JsonSerializable(typeof(MapSchedule[]))]
[JsonSerializable(typeof(RoleConfig[]))]
[JsonSerializable(typeof(MapConfig[]))]
[JsonSerializable(typeof(MapTaskConfig[]))]
[JsonSerializable(typeof(GuideConfig[]))]
[JsonSerializable(typeof(TipsConfig[]))]
[JsonSerializable(typeof(EventConfig[]))]
[JsonSerializable(typeof(RoomCondition[]))]
[JsonSerializable(typeof(CardConfig[]))]
[JsonSerializable(typeof(CardBoxConfig[]))]
[JsonSerializable(typeof(SevenLoginConfig[]))]
[JsonSerializable(typeof(GoodSpecialConfig[]))]
[JsonSerializable(typeof(BadSpecialConfig[]))]
[JsonSerializable(typeof(DialogBubbleConfig[]))]
[JsonSerializable(typeof(TextConfig[]))]
[JsonSerializable(typeof(CustomerConfig[]))]
[JsonSerializable(typeof(AnBaoRoleConfig[]))]
[JsonSerializable(typeof(AnBaoEventConfig[]))]
[JsonSerializable(typeof(TiYanRoomProperty[]))]
[JsonSerializable(typeof(StarPrivilegeConfig[]))]
internal sealed partial class ConfigJsonContext : JsonSerializerContext;

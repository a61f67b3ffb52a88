/*
 * Builds the list of damaged starts for a playtest, each made from one healthy initial save.
 * Played turns that save into one past the tutorial and applies a single change, reaching into the
 * JSON through Campus, Building and Item; Prefs writes the preference text in the same spirit.
 * Each case also states whether the save or the preferences must be found kept aside, so a case
 * holds both the input and the expected outcome.
 */
using System.Text.Json.Nodes;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Playtest;

/// <summary>One damaged start: the files put in the data folder, and which of them must be found kept aside.</summary>
internal sealed record BadSaveCase(string Name, string? Save, string? Backup = null, string? Prefs = null, bool SaveDamaged = false, bool PrefsDamaged = false);

/// <summary>The damaged saves and preferences the game is started on: cut off, empty, wrongly typed and out of range.</summary>
internal static class BadSaveCases
{
    /// <summary>
    /// The initial save must hold at least one campus with two buildings, and the first building
    /// needs a room with an item, because the changes index into them and throw if they are
    /// missing. An empty string is damaged content in its own right, while null is the default for
    /// a file the case does not give.
    /// </summary>
    public static List<BadSaveCase> All(string initialSave)
    {
        // The unchanged save serves three ends: cut short as a broken file, whole as a backup, and
        // whole beside damaged preferences, where only the preferences may be at fault. It is a
        // single JSON object, so any cut before its last brace makes it unreadable.
        var good = Played(initialSave, null);
        // The flags are set case by case and do not follow from the group. Money of 1e39 is beyond
        // the largest float, about 3.4e38, and marks the save as damaged, while -1e30 fits a float
        // and does not. Likewise an unknown worker id is flagged but an unknown task id is not.
        // When adding a case, decide the flag by whether the game is expected to set the file
        // aside or to load it and cope with the value.
        return
        [
            // Whole files that cannot be read at all.
            new("save-cut-off", good[..(good.Length / 2)], SaveDamaged: true),
            new("save-empty", "", SaveDamaged: true),
            new("save-blank", "  \n", SaveDamaged: true),
            new("save-null", "null", SaveDamaged: true),
            new("save-binary", "\u0000\u0001\u00ff\u00fe{", SaveDamaged: true),
            new("save-cut-off-with-backup", good[..(good.Length / 3)], Backup: good, SaveDamaged: true),
            new("save-and-backup-cut-off", good[..(good.Length / 3)], Backup: good[..(good.Length / 4)], SaveDamaged: true),

            // Wrongly typed values.
            new("save-money-text", Played(initialSave, d => d["money"] = "lots"), SaveDamaged: true),
            new("save-maps-object", Played(initialSave, d => d["maps"] = new JsonObject { ["id"] = 1 }), SaveDamaged: true),
            new("save-level-text", Played(initialSave, d => Item(d, 0, 0)["Lv"] = "high"), SaveDamaged: true),
            new("save-built-bool", Played(initialSave, d => Building(d, 0)["isBuilt"] = true), SaveDamaged: true),
            new("save-root-array", "[1,2,3]", SaveDamaged: true),

            // Values out of range.
            new("save-money-huge", Played(initialSave, d => d["money"] = JsonNode.Parse("1e39")), SaveDamaged: true),
            new("save-money-negative", Played(initialSave, d => d["money"] = -1e30)),
            new("save-hour-99", Played(initialSave, d => Campus(d)["offLineHour"] = 99)),
            new("save-hour-negative", Played(initialSave, d => Campus(d)["offLineHour"] = -7)),
            new("save-level-huge", Played(initialSave, d => Item(d, 0, 0)["Lv"] = 99999)),
            new("save-built-7", Played(initialSave, d => Building(d, 1)["isBuilt"] = 7)),
            new("save-guide-step-huge", Played(initialSave, d => d["guideStepId"] = 123456)),
            new("save-guide-step-negative", Played(initialSave, d => d["guideStepId"] = -50)),
            new("save-unknown-worker", Played(initialSave, d => Building(d, 0)["workers"] = new JsonArray(99999)), SaveDamaged: true),
            new("save-unknown-task", Played(initialSave, d => Campus(d)["tasks"] = new JsonArray(new JsonObject { ["id"] = 99999, ["value"] = 5 }))),
            new("save-short-needs", Played(initialSave, d => Campus(d)["students"] = new JsonArray(new JsonObject { ["registerUid"] = 123, ["property"] = new JsonArray(1f, 2f), ["sex"] = 9 })), SaveDamaged: true),
            new("save-needs-huge", Played(initialSave, d => Campus(d)["students"] = new JsonArray(new JsonObject { ["registerUid"] = 0, ["property"] = new JsonArray(1e30f, -1e30f, 1e30f, -5f, 3e38f), ["sex"] = 1 })), SaveDamaged: true),
            new("save-unknown-guard", Played(initialSave, d => d["anBaos"] = new JsonArray(new JsonObject { ["id"] = 999, ["lv"] = 99, ["cdTime"] = -1e30f })), SaveDamaged: true),
            new("save-unknown-guard-event", Played(initialSave, d => d["anBaoEvents"] = new JsonArray(new JsonObject { ["id"] = 999, ["mapId"] = 9, ["lv"] = -3, ["timeLeft"] = 3e38f })), SaveDamaged: true),
            new("save-unknown-visitor", Played(initialSave, d => d["customerUnLockList"] = new JsonArray(999, -1))),
            new("save-unknown-card", Played(initialSave, d => d["CardSaveDic"] = new JsonObject { ["999"] = new JsonObject { ["curChip"] = -5, ["curLv"] = 999 } })),
            new("save-unknown-card-box", Played(initialSave, d => d["CardBoxSaveDic"] = new JsonObject { ["77"] = new JsonObject { ["curTimer"] = -99, ["curTimerIndex"] = 999 } })),
            new("save-odd-rubbish", Played(initialSave, d => Campus(d)["rubbishPointsDic"] = new JsonObject { ["Dormitory9"] = new JsonArray(new JsonObject { ["pointId"] = "x_y", ["rubbishType"] = 99 }), ["Nowhere"] = new JsonArray() })),
            new("save-offline-time-text", Played(initialSave, d => d["offLineTime"] = "yesterday")),
            new("save-offline-time-future", Played(initialSave, d => d["offLineTime"] = "9223372036854775807")),
            new("save-offline-time-ancient", Played(initialSave, d => d["offLineTime"] = "1")),
            new("save-double-income-huge", Played(initialSave, d => Campus(d)["doubleIncomeTime"] = int.MaxValue)),
            new("save-dates-text", Played(initialSave, d =>
            {
                // These two stay strings, so the JSON types are right and only the content fails
                // to be a date; the case therefore carries no damage flag.
                d["lastLoginDate"] = "not a date";
                // Shaped like a date, but no month has the number 31.
                d["lastOpenCardDate"] = "31/31/31";
                d["loginDays"] = 999;
            })),
            new("save-all-campuses-locked", Played(initialSave, d => Campus(d)["isUnLocked"] = 0)),

            // Damaged preferences beside a good save.
            new("prefs-cut-off", good, Prefs: "{\"int\": {\"CurMapID\": 1", PrefsDamaged: true),
            new("prefs-empty", good, Prefs: "", PrefsDamaged: true),
            new("prefs-wrong-type", good, Prefs: "{\"int\": {\"CurMapID\": \"one\"}, \"float\": [], \"string\": 5}", PrefsDamaged: true),
            new("prefs-campus-99", good, Prefs: Prefs(ints: $"\"{Global.CurMapIdKey}\": 99")),
            new("prefs-campus-0", good, Prefs: Prefs(ints: $"\"{Global.CurMapIdKey}\": 0")),
            new("prefs-campus-locked", good, Prefs: Prefs(ints: $"\"{Global.CurMapIdKey}\": 3")),
            new("prefs-campus-trial", good, Prefs: Prefs(ints: $"\"{Global.CurMapIdKey}\": 4")),
            new("prefs-camera-not-finite", good, Prefs: Prefs(floats: $"\"{CameraCtrl.PrefX}{Campus1}\": \"NaN\", \"{CameraCtrl.PrefZ}{Campus1}\": \"Infinity\", \"{CameraCtrl.PrefZoom}{Campus1}\": \"-Infinity\"")),
            new("prefs-camera-far", good, Prefs: Prefs(floats: $"\"{CameraCtrl.PrefX}{Campus1}\": 1e30, \"{CameraCtrl.PrefZ}{Campus1}\": -1e30, \"{CameraCtrl.PrefZoom}{Campus1}\": 0")),
            new("prefs-online-time-odd", good, Prefs: Prefs(floats: $"\"{TimeManager.OnlineTimeKey}\": \"NaN\"")),
            new("prefs-switches-odd", good, Prefs: Prefs(ints: "\"isSoundOn\": 7, \"isMusicOn\": -3")),
        ];
    }

    /// <summary>The first campus as the camera's preference keys name it.</summary>
    private static string Campus1 => nameof(Game.Core.Data.MapID.QingBei);

    /// <summary>A save of a player past the tutorial, changed by <paramref name="change"/>.</summary>
    internal static string Played(string initialSave, Action<JsonObject>? change)
    {
        // The text is parsed anew on each call, so a change made for one case cannot leak into the
        // next.
        var data = JsonNode.Parse(initialSave)!.AsObject();
        data["guideStepId"] = 6;
        data["money"] = 5000;
        // The campus has a money value of its own beside the one at the top level; clearing it
        // leaves the 5000 as the only balance.
        Campus(data)["money"] = 0;
        // The change runs last so that it can overwrite the values set above, as the case with
        // money "lots" replaces the 5000.
        change?.Invoke(data);
        return data.ToJsonString();
    }

    /// <summary>
    /// Returns the live node and not a copy, so assigning to the result alters the save being
    /// built. Only the first campus is reachable this way.
    /// </summary>
    private static JsonObject Campus(JsonObject data) => data["maps"]![0]!.AsObject();

    private static JsonObject Building(JsonObject data, int index) => Campus(data)["buildings"]![index]!.AsObject();

    /// <summary>
    /// Looks only in the first room of the building; the item index counts within that room.
    /// </summary>
    private static JsonObject Item(JsonObject data, int building, int item) => Building(data, building)["rooms"]![0]!["items"]![item]!.AsObject();

    /// <summary>
    /// The arguments are the inner members of the two objects, already written as JSON, and an
    /// empty argument leaves its object empty. Passing "A": 3 as ints gives {"int": {"A": 3},
    /// "float": {}, "string": {}}. Floats that are not finite have to be passed as quoted text,
    /// since JSON has no number for them.
    /// </summary>
    private static string Prefs(string ints = "", string floats = "") => $"{{\"int\": {{{ints}}}, \"float\": {{{floats}}}, \"string\": {{}}}}";
}

/*
 * Feeds GameDataManager values that parse but make no sense, and one number that does not fit its
 * type. Unknown ids are dropped and numbers out of range are limited, after which the text as
 * found is kept as a .damaged file and one notice is raised. Money too large for a float refuses
 * the whole save instead, and the backup is loaded. The helper Changed edits a played save as raw
 * JSON before the first access to Manager.
 */
using System.Text.Json.Nodes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>Values no play can reach, in the save or the preferences: the game starts, mends them, and keeps what it found.</summary>
public sealed class SaveRepairTests : SaveFolderTest
{
    [Fact]
    public void Staff_guards_and_events_of_unknown_kinds_and_broken_needs_are_mended_and_the_save_as_found_is_kept()
    {
        var found = Changed(d =>
        {
            Campus(d)["buildings"]![0]!["workers"] = new JsonArray(99999);
            Campus(d)["students"] = new JsonArray(new JsonObject { ["registerUid"] = 1, ["property"] = new JsonArray(-4f, 3e38f), ["sex"] = 1 });
            d["anBaos"] = new JsonArray(new JsonObject { ["id"] = 999, ["lv"] = 1 }, new JsonObject { ["id"] = FirstGuard, ["lv"] = 99 });
            d["anBaoEvents"] = new JsonArray(new JsonObject { ["id"] = 999, ["mapId"] = 1, ["timeLeft"] = 30f });
        });
        File.WriteAllText(MainFile, found);

        var data = Manager.GetData();

        Assert.True(GameDataManager.IsInit);
        Assert.Empty(data.maps[0].buildings[0].workers);
        // The -4 rises to 0 and the 3e38 drops to the maximum; the three missing needs are added
        // at 100 to make five.
        Assert.Equal([0f, Config.STUDENT_PORPERTY_MAX, 100f, 100f, 100f], data.maps[0].students[0].property);
        // The guard with id 999 is dropped, while the known one stays with its level 99 cut to the
        // maximum.
        var guard = Assert.Single(data.anBaos);
        Assert.Equal(Config.ANBAO_MAXLV, guard.lv);
        Assert.Empty(data.anBaoEvents);
        Assert.Equal(found, File.ReadAllText(MainFile + ".damaged-1"));
        // The mended save is already on disk after the load, with no save call by the test.
        Assert.Empty(SaveDocument.Read(File.ReadAllText(MainFile)).maps[0].buildings[0].workers);
        var notice = Assert.Single(TakeNotices());
        Assert.Equal(SaveNoticeKind.SaveRepaired, notice.Kind);
        Assert.Contains(MainFile + ".damaged-1", notice.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_that_needs_no_mending_is_neither_copied_nor_announced()
    {
        File.WriteAllText(MainFile, PlayedSave(money: 700));

        Assert.Equal(700f, Manager.GetData().money);
        // The file was written past the store, so the .bak comes from the load writing the save
        // again. There is no .damaged copy, as that is made only when something had to be mended
        // or refused.
        Assert.Equal(["SaveData.json", "SaveData.json.bak"], FileNames());
        Assert.Empty(TakeNotices());
    }

    [Fact]
    public void Money_past_the_float_range_refuses_the_save_and_the_previous_one_is_loaded()
    {
        DataStore.Saves.Save(GameDataManager.SaveKey, PlayedSave(money: 1234));
        DataStore.Saves.Save(GameDataManager.SaveKey, PlayedSave(money: 1234));
        // Given as JSON text because a float ends near 3.4e38 and could not carry 1e39. The 3e38
        // in the first test still fits, which is why it is limited there and not refused.
        var found = Changed(d => d["money"] = JsonNode.Parse("1e39"));
        File.WriteAllText(MainFile, found);

        Assert.Equal(1234f, Manager.GetData().money);
        Assert.Equal(found, File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Equal(SaveNoticeKind.PreviousSaveLoaded, Assert.Single(TakeNotices()).Kind);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_stored_campus_the_game_cannot_start_on_gives_the_first_campus(int stored)
    {
        // Must be set before Manager is touched, since the load checks the stored campus.
        DataStore.Preferences.SetInt(Global.CurMapIdKey, stored);
        File.WriteAllText(MainFile, PlayedSave(money: 700));

        Assert.Equal(700f, Manager.GetData().money);

        Assert.True(GameDataManager.IsInit);
        Assert.Equal(MapID.QingBei, Global.curMapID);
        // The preference is overwritten too, so the next start does not meet the unusable id
        // again.
        Assert.Equal((int)MapID.QingBei, DataStore.Preferences.GetInt(Global.CurMapIdKey));
        Assert.Same(Manager.GetMapData(MapID.QingBei), Manager.GetMapData());
    }

    /// <summary>
    /// Takes the first key the guard table yields; any guard the table knows will do, so no id is
    /// fixed here.
    /// </summary>
    private static int FirstGuard
    {
        get
        {
            foreach (var id in GameConfigManager.instance.AnBaoRoleConfigDic.Keys)
            {
                return (int)id;
            }

            throw new InvalidOperationException("the guard table is empty");
        }
    }

    /// <summary>
    /// Editing the JSON and not a SaveData allows values that its typed fields could not hold.
    /// </summary>
    private static string Changed(Action<JsonObject> change)
    {
        var data = JsonNode.Parse(PlayedSave(money: 900))!.AsObject();
        change(data);
        return data.ToJsonString();
    }

    /// <summary>
    /// Returns the node inside the document, not a copy, so assignments to it change the save being
    /// built.
    /// </summary>
    private static JsonObject Campus(JsonObject data) => data["maps"]![0]!.AsObject();
}

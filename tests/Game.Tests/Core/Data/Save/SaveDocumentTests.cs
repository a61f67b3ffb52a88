/*
 * Pins how SaveDocument turns SaveData into JSON and back, with no folder or manager involved.
 * Reading gives absent fields their defaults, turns nulls into empty lists, empty texts or default
 * records, and throws on text of the wrong shape. Writing has two forms, one returning a string
 * and one filling a reusable byte buffer, and both must give the same text.
 */
using System.Text.Json;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>The save document's JSON form: defaults, what survives a round trip, null lists, and what is refused.</summary>
public sealed class SaveDocumentTests : CoreTest
{
    [Fact]
    public void A_document_of_only_an_empty_campus_list_reads_every_other_field_at_its_default()
    {
        var data = SaveDocument.Read("""{ "maps": [] }""");

        // For diamond and guideStepId, -1 marks a value that was not stored;
        // SaveData.CheckProperty later fills it from the initial save.
        Assert.Equal(-1f, data.diamond);
        Assert.Equal(-1f, data.money);
        Assert.Equal(-1, data.guideStepId);
        Assert.Equal("", data.offLineTime);
        Assert.Equal(0, data.offLineHour);
        Assert.Empty(data.maps);
        Assert.Empty(data.CardBoxSaveDic);
        Assert.Empty(data.AdDataDic);
    }

    [Fact]
    public void A_written_document_reads_back_to_the_same_text_with_numbers_and_keys_as_the_game_wrote_them()
    {
        // NaN has no JSON number form, so it is written as the string "NaN". The long.MaxValue
        // below would lose digits if it passed through a double on the way.
        var data = new SaveData { money = 1234.5f, diamond = float.NaN, offLineTime = "-8584000000000000000" };
        data.CardBoxSaveDic.Add(1, new CardBoxData { curTimer = 7 });
        data.CardBoxSaveDic.Add(4, new CardBoxData());
        data.maps.Add(new MapData { id = 1, offLineSecond = long.MaxValue });
        data.maps[0].rubbishPointsDic["Dormitory0"] = [new RubbishData { pointId = "3_1", rubbishType = 2 }];

        var text = SaveDocument.Write(data);
        var back = SaveDocument.Read(text);

        // Comparing the texts covers all written fields at once, including the NaN, which is not
        // equal to itself under the == operator.
        Assert.Equal(text, SaveDocument.Write(back));

        // The hourly save's bytes, written through a buffer that held a longer document before, are the same text.
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        // Passed by reference and null at first, so the first call can create the writer and the
        // second can use it again.
        System.Text.Json.Utf8JsonWriter? writer = null;
        var longer = SaveDocument.Read(text);
        // Makes the first document over 4000 bytes longer than the second; bytes left over from it
        // would show in WrittenSpan.
        longer.lastLoginDate = new string('x', 4096) + "开学";
        SaveDocument.Write(longer, buffer, ref writer);
        SaveDocument.Write(data, buffer, ref writer);
        Assert.Equal(text, System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
        Assert.Contains("\"money\":1234.5,", text, StringComparison.Ordinal);
        Assert.Contains("\"diamond\":\"NaN\"", text, StringComparison.Ordinal);
        Assert.Contains("\"CardBoxSaveDic\":{\"1\":{", text, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', text);
        Assert.Equal(long.MaxValue, back.maps[0].offLineSecond);
        Assert.Equal([1, 4], back.CardBoxSaveDic.Keys);
        Assert.Equal("3_1", back.maps[0].rubbishPointsDic["Dormitory0"][0].pointId);
    }

    [Fact]
    public void Null_lists_texts_and_records_read_as_empty_lists_texts_and_default_records()
    {
        var data = SaveDocument.Read("""
            { "offLineTime": null, "anBaos": null, "CardBoxSaveDic": { "2": null }, "maps": [
              { "id": 1, "tasks": null, "taskCompletedIds": null, "rubbishPointsDic": { "Dormitory0": null },
                "students": [ { "registerUid": 5, "property": null } ],
                "buildings": [ { "id": 2, "rooms": null, "workers": null }, null, { "rooms": [ { "items": null }, { "items": [ null ] } ] } ] } ] }
            """);

        var map = data.maps[0];
        Assert.Equal("", data.offLineTime);
        Assert.Empty(data.anBaos);
        Assert.Equal(0, data.CardBoxSaveDic[2].curTimer);
        Assert.Empty(map.tasks);
        Assert.Empty(map.taskCompletedIds);
        Assert.Empty(map.rubbishPointsDic["Dormitory0"]);
        Assert.Empty(map.students[0].property);
        Assert.Empty(map.buildings[0].rooms);
        Assert.Empty(map.buildings[0].workers);
        // A null building becomes a default record with id -1 and keeps its place, so the building
        // after it is still at index 2.
        Assert.Equal(-1, map.buildings[1].id);
        Assert.Empty(map.buildings[2].rooms[0].items);
        Assert.Equal(-1, map.buildings[2].rooms[1].items[0].Lv);
    }

    /// <summary>
    /// Some cases are broken JSON; others, such as null, [] and a fractional id, are valid JSON of
    /// the wrong shape or type. Both kinds must end in the same exception family, so a caller needs
    /// one catch.
    /// </summary>
    [Theory]
    [InlineData("""{ "maps": [ { "id": 1, "buildings": [ { "id": 2, "isBu""")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{ "money": "lots" }""")]
    [InlineData("""{ "maps": {} }""")]
    [InlineData("""{ "maps": [ { "id": 1.5 } ] }""")]
    [InlineData("""{ "CardBoxSaveDic": { "one": {} } }""")]
    public void Text_that_is_not_a_save_document_is_refused(string text)
    {
        // ThrowsAny also accepts subclasses; System.Text.Json throws one of its own for malformed
        // text.
        Assert.ThrowsAny<JsonException>(() => SaveDocument.Read(text));
    }
}

using System.Buffers;
using System.Text.Json;

namespace Quadrangle.Game.Core.Data;

/// <summary>
/// Turns the save document into records and back. A document that is not a JSON object of the right shape is
/// refused with a <see cref="JsonException"/>; within a good one, a null list or text reads as empty and a
/// null record as a record of defaults, so nothing later meets a null.
/// </summary>
public static class SaveDocument
{
    public static string Write(SaveData data) => JsonSerializer.Serialize(data, SaveJsonContext.Default.SaveData);

    /// <summary>
    /// The same document as <see cref="Write(SaveData)"/> in UTF-8, into a buffer the caller keeps between saves, so
    /// that the hourly save makes no text of the whole document.
    /// </summary>
    public static void Write(SaveData data, ArrayBufferWriter<byte> buffer, ref Utf8JsonWriter? writer)
    {
        buffer.ResetWrittenCount();
        if (writer == null)
        {
            writer = new Utf8JsonWriter(buffer);
        }
        else
        {
            writer.Reset(buffer);
        }

        JsonSerializer.Serialize(writer, data, SaveJsonContext.Default.SaveData);
        writer.Flush();
    }

    /// <summary>The records of a document; raises <see cref="JsonException"/> for text that is not one.</summary>
    public static SaveData Read(string text)
    {
        var data = JsonSerializer.Deserialize(text, SaveJsonContext.Default.SaveData)
            ?? throw new JsonException("The save document is null");
        Normalise(data);
        return data;
    }

    // The serializer sets JSON nulls as they stand, whatever the member's annotation says.
    private static void Normalise(SaveData d)
    {
        d.offLineTime ??= "";
        d.lastOpenCardDate ??= "";
        d.lastLoginDate ??= "";
        d.maps = Records(d.maps);
        d.CardSaveDic = Records(d.CardSaveDic);
        d.CardBoxSaveDic = Records(d.CardBoxSaveDic);
        d.anBaos = Records(d.anBaos);
        d.anBaoEvents = Records(d.anBaoEvents);
        d.customerUnLockList ??= [];
        d.AdDataDic = Records(d.AdDataDic);
        foreach (var ad in d.AdDataDic.Values)
        {
            ad.lastOpenDate ??= "";
        }

        foreach (var map in d.maps)
        {
            Normalise(map);
        }
    }

    private static void Normalise(MapData m)
    {
        m.doubleIncomeDate ??= "";
        m.offLineTime ??= "";
        m.buildings = Records(m.buildings);
        m.tasks = Records(m.tasks);
        m.taskCompletedIds ??= [];
        m.students = Records(m.students);
        foreach (var student in m.students)
        {
            student.property ??= [];
        }

        m.rubbishPointsDic ??= [];
        foreach (var key in new List<string>(m.rubbishPointsDic.Keys))
        {
            var pieces = Records(m.rubbishPointsDic[key]);
            foreach (var piece in pieces)
            {
                piece.pointId ??= "";
            }

            m.rubbishPointsDic[key] = pieces;
        }

        foreach (var building in m.buildings)
        {
            building.workers ??= [];
            building.rooms = Records(building.rooms);
            foreach (var room in building.rooms)
            {
                room.items = Records(room.items);
            }
        }
    }

    private static List<T> Records<T>(List<T>? list)
        where T : class, new()
    {
        if (list == null)
        {
            return [];
        }

        for (var i = 0; i < list.Count; i++)
        {
            list[i] ??= new T();
        }

        return list;
    }

    private static Dictionary<int, T> Records<T>(Dictionary<int, T>? dic)
        where T : class, new()
    {
        if (dic == null)
        {
            return [];
        }

        foreach (var key in new List<int>(dic.Keys))
        {
            dic[key] ??= new T();
        }

        return dic;
    }
}

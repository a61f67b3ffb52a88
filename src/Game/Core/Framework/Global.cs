using System.Numerics;
using System.Text.RegularExpressions;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Services.Bridge;

namespace Quadrangle.Game.Core.Framework;

/// <summary>Game-wide state and helpers: the campus being played, object ids, and small formulas shared by every feature.</summary>
public static partial class Global
{
    /// <summary>The preference that keeps the campus being played across runs.</summary>
    public const string CurMapIdKey = "CurMapID";

    private static MapID? _curMapID;

    /// <summary>The campus being played, also the build index of its scene; read from the stored preference on first use.</summary>
    public static MapID curMapID
    {
        get => _curMapID ??= StoredMapId();
        set => _curMapID = value;
    }

    public static ActivitySceneState CurSceneState = ActivitySceneState.Loading;

    /// <summary>The developer's close-up view of one character: switched on, entered, and its timer.</summary>
    public static bool FirstRoleSwitch;

    public static bool IsFirstRole;

    public static float FisrtRoleTimer;

    /// <summary>Pop-up closes counted toward an interstitial advert.</summary>
    public static int PopViewCloseCount;

    /// <summary>Whether the next game-data report is the first one.</summary>
    public static bool IsFirstSend = true;

    private static bool? _isDebug;

    static Global() => Runtime.OnReset(Reset);

    /// <summary>The device bridge's debug flag, asked once and then kept.</summary>
    public static bool IsDebug => _isDebug ??= NativeBridgeManager.IsDebug();

    /// <summary>True for the room kinds that need a hired worker to do business.</summary>
    public static bool IsNeedWorker(RoomType roomType) => roomType switch
    {
        RoomType.ShiTang or RoomType.Shop or RoomType.KuaiDiZhan or RoomType.YiWuShi
            or RoomType.BanGongShi or RoomType.TuShuGuan => true,
        _ => false,
    };

    public static bool isStudentOrCustomer(RoleID roleId) =>
        roleId is RoleID.EveryOne or RoleID.XueSheng or RoleID.Customer;

    /// <summary>Shuffles in place from the game's one seeded random source, so that a seed replays the same game.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = GameRandom.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The element at the index, or the last one when the index lies beyond the list: a level past a table takes its last row.</summary>
    public static T SaveGetValue<T>(IReadOnlyList<T> list, int index)
    {
        if (index >= list.Count)
        {
            Log.Warning("index的索引大于了array的长度，强制获取最后一位");
            index = list.Count - 1;
        }

        return list[index];
    }

    /// <summary>Destroys the objects of a range that still exist and removes the range from the list.</summary>
    public static void Remove(List<Node> list, int startIdx, int count)
    {
        if (startIdx > list.Count)
        {
            Log.Error("要删除的list出现错误");
            return;
        }

        for (var i = startIdx; i < startIdx + count; i++)
        {
            if (list[i].IsAlive())
            {
                Node.Destroy(list[i]);
            }
        }

        list.RemoveRange(startIdx, count);
    }

    /// <summary>The distance between two positions seen from above, rounded to 2 decimals.</summary>
    public static float GetDistanceOnYPlane(Vector3 a, Vector3 b)
    {
        var distance = Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
        return MathF.Round(distance, 2, MidpointRounding.ToEven);
    }

    /// <summary>0 or more when the line through the two points meets the circle.</summary>
    public static float LineCircleIntersection(Vector3 circleCenter, Vector3 linePoint1, Vector3 linePoint2, float radius)
    {
        var d = Vector3.Normalize(linePoint2 - linePoint1);
        var v = linePoint1 - circleCenter;
        var dv = Vector3.Dot(d, v);
        return (dv * dv) - (v.LengthSquared() - (radius * radius));
    }

    /// <summary>The text without its rich-text tags.</summary>
    public static string GetExcludeRichString(string text) => RichTag().Replace(text, "");

    /// <summary>Called by the loading scene once the campus scene is active; the managers need nothing from it yet.</summary>
    public static void InitSingleManager()
    {
    }

    [GeneratedRegex("<(.[^>]*)>")]
    private static partial Regex RichTag();

    private static MapID StoredMapId() => (MapID)DataStore.Preferences.GetInt(CurMapIdKey, (int)MapID.QingBei);

    private static void Reset()
    {
        _curMapID = null;
        FocusRole = null;
        _lastReadyMask = -1;
        CurSceneState = ActivitySceneState.Loading;
        FirstRoleSwitch = false;
        IsFirstRole = false;
        FisrtRoleTimer = 0f;
        PopViewCloseCount = 0;
        IsFirstSend = true;
        _isDebug = null;
    }
}

/*
 * Checks the helpers of Global and the formulas of Config one by one, from list handling and
 * geometry to text, room and role rules, prices and advert timing. Most tests call one function
 * with known numbers and compare the result. Some functions read or write static state instead of
 * taking parameters, such as the campus or the rubbish factor, and the last test shows that
 * Runtime.Reset restores it.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core;

public sealed class GlobalHelperTests : CoreTest
{
    [Fact]
    public void SaveGetValue_past_the_end_takes_the_last_row_with_a_warning()
    {
        int[] rows = [10, 11, 12, 13, 14];

        Assert.Equal(12, Global.SaveGetValue(rows, 2));
        Assert.Empty(Logged);
        Assert.Equal(14, Global.SaveGetValue(rows, 7));
        Assert.Equal([(LogLevel.Warning, "index的索引大于了array的长度，强制获取最后一位")], Logged);
        // An empty list has no last row to fall back on, so even index 0 throws.
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => Global.SaveGetValue(Array.Empty<int>(), 0));
    }

    [Fact]
    public void Remove_destroys_the_living_objects_of_the_range_and_cuts_it_from_the_list()
    {
        var nodes = new List<Node>();
        for (var i = 0; i < 5; i++)
        {
            nodes.Add(new Node($"N{i}"));
        }

        var gone = nodes[2];
        // One node in the range is dead before the call: Remove must still cut its entry and go on
        // to destroy its neighbours.
        Node.Destroy(gone);
        // Copies the three nodes first, because Remove takes them out of the list and they are
        // checked afterwards.
        var removed = nodes.GetRange(1, 3);

        // Start 1 and count 3 cover N1 to N3, so N0 and N4 remain.
        Global.Remove(nodes, 1, 3);

        Assert.Equal(["N0", "N4"], nodes.ConvertAll(n => n.Name));
        Assert.All(removed, n => Assert.False(n.IsAlive()));
        Assert.True(nodes[0].IsAlive());
    }

    [Fact]
    public void Remove_from_a_start_past_the_list_logs_an_error_and_leaves_it()
    {
        ExpectedErrors = 1;
        var nodes = new List<Node> { new("A") };

        Global.Remove(nodes, 2, 1);

        Assert.Single(nodes);
        Assert.Contains((LogLevel.Error, "要删除的list出现错误"), Logged);
    }

    /// <summary>
    /// Only X and Z count: from (0, 5, 0) to (3, 9, 4) the offsets 3 and 4 give 5. In the last row
    /// the distance is exactly 0.125 and must end as 0.12, not 0.13.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 3f, 9f, 4f, 5f)]
    [InlineData(0f, 0f, 0f, 1f, 100f, 1f, 1.41f)]
    [InlineData(0.5f, 0f, 0f, 0.625f, 0f, 0f, 0.12f)]
    public void Distance_on_the_ground_ignores_height_and_rounds_to_two_decimals(
        float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Assert.Equal(expected, Global.GetDistanceOnYPlane(new Vector3(ax, ay, az), new Vector3(bx, by, bz)));
    }

    /// <summary>
    /// The result is the squared radius minus the squared distance from the centre to the line: 1 -
    /// 0 = 1 through the centre, 1 - 1 = 0 when the line touches, and 1 - 4 = -3 when it misses. A
    /// negative value therefore means no intersection.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, -3f)]
    public void Line_circle_test_is_the_squared_half_chord(float lineZ, float expected)
    {
        // A unit circle at the origin and a line along X at distance lineZ.
        var result = Global.LineCircleIntersection(
            Vector3.Zero, new Vector3(-5f, 0f, lineZ), new Vector3(5f, 0f, lineZ), 1f);

        Assert.Equal(expected, result, 4);
    }

    /// <summary>
    /// Anything between &lt; and &gt; counts as a tag, even plain words, so "a &lt; b and c &gt; d"
    /// keeps the spaces on both sides of the cut. An empty pair &lt;&gt; has nothing inside and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>100</color> coins", "100 coins")]
    [InlineData("<b><size=30>big</size></b>", "big")]
    [InlineData("a < b and c > d", "a  d")]
    [InlineData("no tags", "no tags")]
    [InlineData("<>", "<>")]
    public void Rich_text_tags_are_stripped(string text, string expected)
    {
        Assert.Equal(expected, Global.GetExcludeRichString(text));
    }

    [Theory]
    [InlineData(RoomType.ShiTang, true)]
    [InlineData(RoomType.Shop, true)]
    [InlineData(RoomType.KuaiDiZhan, true)]
    [InlineData(RoomType.YiWuShi, true)]
    [InlineData(RoomType.BanGongShi, true)]
    [InlineData(RoomType.TuShuGuan, true)]
    [InlineData(RoomType.SuShe, false)]
    [InlineData(RoomType.JiaoShi, false)]
    [InlineData(RoomType.Default, false)]
    public void Only_serving_rooms_need_a_worker(RoomType roomType, bool expected)
    {
        Assert.Equal(expected, Global.IsNeedWorker(roomType));
    }

    [Fact]
    public void Students_visitors_and_everyone_count_as_student_or_customer()
    {
        // Runs over the whole enum, so a role added later is expected to be false until this list
        // names it.
        foreach (var role in Enum.GetValues<RoleID>())
        {
            var expected = role is RoleID.EveryOne or RoleID.XueSheng or RoleID.Customer;
            Assert.Equal(expected, Global.isStudentOrCustomer(role));
        }
    }

    [Fact]
    public void Shuffle_keeps_every_element()
    {
        var list = new List<int>();
        for (var i = 0; i < 50; i++)
        {
            list.Add(i);
        }

        Global.Shuffle(list);

        // Sorting a copy and comparing it with 0 to 49 shows any lost or doubled element, whatever
        // order the shuffle gave.
        var sorted = new List<int>(list);
        sorted.Sort();
        Assert.Equal(50, list.Count);
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(i, sorted[i]);
        }
    }

    /// <summary>
    /// The rows fit price × 2.5^(idx - 1): index 1 costs the plain 100 and index 0 costs 40.
    /// Building index 1 multiplies that by 5, or by 2 on JiXie, so index 2 gives 100 × 2.5 × 5 =
    /// 1250 or 100 × 2.5 × 2 = 500.
    /// </summary>
    [Theory]
    [InlineData(MapID.QingBei, 100f, 1, 0, 100f)]
    [InlineData(MapID.JiXie, 100f, 1, 0, 100f)]
    [InlineData(MapID.QingBei, 100f, 2, 1, 1250f)]
    [InlineData(MapID.ChuShi, 100f, 2, 1, 1250f)]
    [InlineData(MapID.JiXie, 100f, 2, 1, 500f)]
    [InlineData(MapID.QingBei, 100f, 0, 0, 40f)]
    public void Bedroom_price_grows_per_room_and_per_building_copy(MapID map, float price, int idx, int buildIdx, float expected)
    {
        // The campus is not a parameter: GetSuShePrice depends on this static value, so it must be
        // set first.
        Global.curMapID = map;
        Assert.Equal(expected, Config.GetSuShePrice(price, idx, buildIdx), 3);
    }

    /// <summary>
    /// Each full step of s2 adverts adds s3 to the base: 19 adverts make one step of 10, so 60 + 5
    /// = 65. The count stops at 100, so 250 adverts give the same 60 + 10 × 5 = 110 as 100 do.
    /// </summary>
    [Theory]
    [InlineData(250, 60, 10f, 5f, 110f)]
    [InlineData(100, 60, 10f, 5f, 110f)]
    [InlineData(19, 60, 10f, 5f, 65f)]
    [InlineData(0, 30, 7f, 3f, 30f)]
    public void Advert_cool_down_grows_in_steps_up_to_a_hundred_adverts(int count, int baseCd, float s2, float s3, float expected)
    {
        Assert.Equal(expected, Config.GetCurAdCd(count, baseCd, s2, s3));
    }

    /// <summary>
    /// The rows fit 1 + s4 × refusals^s5, with refusals held at 10: for 3 refusals, 1 + 0.1 × 3^0.5
    /// = 1.173, kept as 1.17, and 25 refusals count as 10, giving 1 + 0.1 × 10 = 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 1.2f, 1f)]
    [InlineData(2, 0.5f, 1f, 2f)]
    [InlineData(3, 0.1f, 0.5f, 1.17f)]
    [InlineData(25, 0.1f, 1f, 2f)]
    public void Advert_reward_factor_grows_with_refusals_up_to_ten_and_keeps_two_decimals(int refusals, float s4, float s5, float expected)
    {
        Assert.Equal(expected, Config.GetCurAdReward(refusals, s4, s5));
    }

    [Theory]
    [InlineData(0, 1f)]
    // 1.035 has no exact float: printed with two decimals it reads 1.03.
    [InlineData(1, 1.03f)]
    [InlineData(10, 1.15f)]
    public void Rubbish_factor_follows_the_rubbish_count(int count, float expected)
    {
        // The result is stored in the static RubbishFactor, not returned, so it is read back from
        // there.
        Config.RefreshRubbishFactor(count);
        Assert.Equal(expected, Config.RubbishFactor);
    }

    [Fact]
    public void A_fresh_game_restores_the_starting_state_of_Global_and_Config()
    {
        Global.curMapID = MapID.JiXie;
        Global.PopViewCloseCount = 4;
        Global.IsFirstSend = false;
        Config.RubbishFactor = 3f;
        Config.INTER_SHOW_CD = 0;
        // Changes an entry inside the dictionary, so the reset has to restore its contents as well
        // as plain fields.
        Config.buildingCostDic[BuildingID.Shop] = 99f;
        Config.Channel = "store";

        Runtime.Reset();

        Assert.Equal(MapID.QingBei, Global.curMapID);
        Assert.Equal(0, Global.PopViewCloseCount);
        Assert.True(Global.IsFirstSend);
        Assert.Equal(ActivitySceneState.Loading, Global.CurSceneState);
        Assert.Equal(1f, Config.RubbishFactor);
        Assert.Equal(5f, Config.buildingCostDic[BuildingID.Shop]);
        Assert.Equal("unknow", Config.Channel);
        Assert.True(Config.CanShowInter());
    }
}

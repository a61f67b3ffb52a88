/*
 * Follows one payment from the end of a use to the money in the save. The expected sum is worked
 * out from the used room before the visitor is made, then the visitor's target is switched between
 * the payment call and the landing of the coins.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Visitors;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.World;

namespace Quadrangle.Game.Tests.Characters.Visitors;

/// <summary>What a visitor pays for a finished use: the room it used, times its kind's bonus, when the coins land.</summary>
public sealed class VisitorPaymentTests : CampusFixture
{
    [Fact]
    public void The_payment_is_for_the_room_used_even_when_the_visitor_has_moved_on_before_the_coins_land()
    {
        BuildCampus();
        Frames(3);
        var used = Dorms[0].rooms[0]!;
        var next = Dorms[1].rooms[0]!;
        var data = GameDataManager.instance;
        // Levelling one item makes this room earn while the next one earns 0, so a payment for the
        // wrong room would show up as no gain.
        data.GetRoomData(used.Uid)!.items[0].Lv = 1;
        var earn = data.GetRoomEarn(data.GetRoomData(used.Uid)!) * Global.MoneyAddition(used.Uid);
        Assert.True(earn > 0f);
        Assert.Equal(0f, data.GetRoomEarn(data.GetRoomData(next.Uid)!));

        var node = new Node("Visitor");
        node.SetActive(false);
        node.AddComponent<CustomAI>();
        var visitor = node.AddComponent<Customer>();
        visitor.CustomerId = 1;
        visitor.TargetUid = used.Uid;
        var before = data.GetData().money;

        visitor.Routine.addValue();
        visitor.TargetUid = next.Uid;
        // Nothing may be paid at the call itself; the money arrives during the frames below.
        Assert.Equal(before, data.GetData().money);
        Frames(120);

        var factor = CustomerManager.instance.GetAdditionByType(1, (int)BuildingID.Dormitory);
        Assert.Equal(before + (earn * factor), data.GetData().money, 3);
    }
}

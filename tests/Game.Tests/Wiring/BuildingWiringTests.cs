/*
 * Raises the building, room and item events on a test campus and checks what other systems do in
 * response: the behaviour log, rubbish creation, smoke, navigation obstacles, the upgrade preview
 * and the bedroom door. Each test calls BuildCampus first. The building event comes before the
 * room event wherever both are raised, and anything a handler reads, such as the clock or a room's
 * occupants, is set before that. Results are read from the scene nodes and the shared managers.
 */
using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Tests.World;
using Quadrangle.Game.World.Services;
using static Quadrangle.Game.Services.Behaviour.UserBehavior;

namespace Quadrangle.Game.Tests.Wiring;

/// <summary>What a build, a room build and an item upgrade set going beyond the building, and the item's preview and obstacles.</summary>
public sealed class BuildingWiringTests : CampusFixture
{
    [Fact]
    public void Builds_and_upgrades_are_logged_a_dormitory_starts_its_rubbish_and_an_upgrade_puffs_smoke_at_the_item()
    {
        BuildCampus();
        var dorm = Dorms[0];
        dorm.InitRubbishUI();
        // Moves the item away from its default place, so that smoke appearing at some default
        // position would not pass the last check.
        dorm.rooms[0].items[0].Node.LocalPosition = new Vector3(3f, 0f, 4f);

        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        Assert.True(dorm.IsCreatingRubbish);
        // Stopped by hand so that the next check proves the room event starts the rubbish by
        // itself.
        dorm.StopCreateRubbish();
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
        Assert.True(dorm.IsCreatingRubbish);
        EventManager.OnItemLevelUp.BroadCastEvent(BuildingID.Dormitory, 0, 0, 0);

        // Each log line begins with the current map, so the expected text is built from it rather
        // than fixed.
        var map = (int)Global.curMapID;
        (UserBehaviorType, string)[] expected =
        [
            (UserBehaviorType.BuyBuilding, $"{map}|2|0"),
            (UserBehaviorType.BuyRoom, $"{map}|2|0|2|0"),
            (UserBehaviorType.LvUpItem, $"{map}|2|0|2|0|1001|0|1"),
        ];
        // Entries of the FirstUpload type are skipped because they do not come from the three
        // events; the rest must match in both content and order.
        var logged = new List<(UserBehaviorType, string)>();
        foreach (var entry in UserBehavior.instance.Entries)
        {
            if ((UserBehaviorType)entry.behaviorType != UserBehaviorType.FirstUpload)
            {
                logged.Add(((UserBehaviorType)entry.behaviorType, entry.dataStr));
            }
        }

        Assert.Equal(expected, logged);
        // The effect's node is found under the manager by the name of its enum value.
        var smoke = EffectManager.GetInstance().Node.Find(nameof(ParticleName.YanWu));
        Assert.NotNull(smoke);
        Assert.True(smoke.ActiveSelf);
        Assert.Equal(dorm.rooms[0].items[0].Node.Position, smoke.Position);
    }

    [Fact]
    public void A_hidden_item_stops_blocking_even_with_its_furniture_on_its_own_node()
    {
        BuildCampus();
        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
        var item = Dorms[0].rooms[0].items[1];
        var box = item.Node.AddComponent<NavObstacle>();
        box.Kind = NavObstacleKind.Furniture;
        // A second obstacle on the same node, of another kind, shows that hiding switches off
        // obstacles by kind and not by node.
        var wall = item.Node.AddComponent<NavObstacle>();
        wall.Kind = NavObstacleKind.Wall;

        item.HideChildren("");
        Assert.False(box.Enabled);
        Assert.True(wall.Enabled);

        item.ShowChildren("");
        // Showing the item must undo the change, or characters would walk through visible
        // furniture.
        Assert.True(box.Enabled);
    }

    [Fact]
    public void The_next_level_preview_pulses_a_built_item_and_shows_an_unbuilt_one_as_a_green_ghost_until_it_ends()
    {
        BuildCampus();
        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
        var effects = EffectManager.GetInstance();
        // This material is shared through the effect manager, so the pulse can be read from it
        // without looking at the renderer.
        var solid = effects.getLvUpMaterialByName([CampusEffects.LvUpMaterialName])[0];
        var item = Dorms[0].rooms[0].items[0];
        var body = item.Model!.Find("Body")!.AddComponent<MeshRenderer>();
        body.Material = solid;
        // A renderer whose material is named as a shadow is switched off during the ghost preview
        // instead of being turned green.
        var shadow = new Node("Shadow", item.Model).AddComponent<MeshRenderer>();
        shadow.Material = new Material("SHADOW_soft");

        item.ShowNextLvEffect();
        Assert.Same(effects.GreenLvItemMaterial, body.Material);
        Assert.False(shadow.Enabled);
        item.HideNextLvEffect();
        // The ghost preview swaps materials, so ending it has to bring back the very same
        // instance.
        Assert.Same(solid, body.Material);
        Assert.True(shadow.Enabled);

        // Gives the item its level 1 model, after which the preview pulses the existing material
        // instead of swapping it.
        item.ChangeModel(1);
        item.ShowNextLvEffect();
        // Two frames let the pulse move away from zero before it is read.
        Frames(2);
        Assert.NotEqual(0f, solid.GetFloat(MaterialParameters.Blink));
        item.HideNextLvEffect();
        // The value lives on the shared material, so leaving it above zero would keep everything
        // drawn with it lit.
        Assert.Equal(0f, solid.GetFloat(MaterialParameters.Blink));
    }

    /// <summary>
    /// With nobody inside, the door is shut at 12 and 20 and open at 21 and 7. One occupant is
    /// enough to open it at 12.
    /// </summary>
    [Theory]
    [InlineData(12, 0, false)]
    [InlineData(20, 0, false)]
    [InlineData(21, 0, true)]
    [InlineData(7, 0, true)]
    [InlineData(12, 1, true)]
    public void A_built_bedroom_door_opens_an_hour_either_side_of_sleeping_time_and_while_someone_is_inside(int hour, int inside, bool open)
    {
        // The door node is added in the callback, so it already exists when the campus is set up.
        BuildCampus(_ => Child(Dorms[0].rooms[0].Node, TimeManager.DoorPath));
        var room = Dorms[0].rooms[0];
        var door = room.Node.Find(TimeManager.DoorPath)!.AddComponent<Animator>();
        door.Controller = new AnimatorController("door").AddParameter(TimeManager.Opening, AnimatorParameterType.Bool);
        var clock = TimeManager.GetInstance();
        // Hour and occupants are set before the events, because the room event reads them when it
        // sets the door.
        clock.SetHourAndMinute(hour, 0);
        room.RoleNum = inside;

        // The room build sets the door; the building alone does not, its room being unbuilt.
        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        Assert.False(door.GetBool(TimeManager.Opening));
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);

        Assert.Equal(open, door.GetBool(TimeManager.Opening));
    }
}

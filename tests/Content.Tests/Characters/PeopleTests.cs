/*
 * Checks that the people's clips, looks, meshes and props fit the rig and the names the game uses.
 * The clip tests sample a clip onto a newly built rig and read the bone positions, while the look
 * tests compare meshes by reference through BodyMeshes or build them directly with BodyBuilder.
 * The runtime and the template registry are shared state, so the constructor sets them up again
 * before each test, and Dispose turns an error logged meanwhile into a failure.
 */
using System.Numerics;
using Quadrangle.Content.Characters;
using Quadrangle.Content.Effects;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Content.Tests.Characters;

/// <summary>The people's clips, templates and props against the rig and the game's names.</summary>
public sealed class PeopleTests : IDisposable
{
    /// <summary>Frames past the ball moment of either clip.</summary>
    private const int BallClipFrames = 45;

    /// <summary>How far the hand may have moved on within the frame the effect started in.</summary>
    private const float HandReach = 0.5f;

    /// <summary>
    /// Registration comes after the counters are reset, so an error logged while registering also
    /// counts against the test.
    /// </summary>
    public PeopleTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        People.Register();
    }

    public static TheoryData<string> GameClips => [.. PeopleClips.GameClipNames];

    public static TheoryData<string> RoleTemplates => [.. RolePaths()];

    /// <summary>
    /// The count is read before the reset and asserted after it, so a failing test still leaves a
    /// reset runtime to the next one.
    /// </summary>
    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Theory]
    [MemberData(nameof(GameClips))]
    public void EveryGameClipExistsAndIsKeyedOnRigBones(string name)
    {
        var clip = PeopleClips.Get(name);
        Assert.NotNull(clip);
        Assert.True(clip.Length > 0f);
        var model = new Node("Model");
        Rig.Build(model);
        foreach (var track in clip.Tracks)
        {
            // A track whose path matches no node would move nothing, so a misspelt bone shows up
            // here.
            Assert.NotNull(model.Find(track.Path));
        }

        Assert.Contains(clip.Tracks, t => t.Path == Rig.Path(Bone.LThigh));
    }

    [Fact]
    public void LoopingClipsEndOnTheirFirstPose()
    {
        var start = new Node("A");
        var end = new Node("B");
        var startBones = Rig.Build(start);
        var endBones = Rig.Build(end);
        foreach (var clip in PeopleClips.All.Values)
        {
            if (!clip.IsLooping)
            {
                continue;
            }

            // The start and the end are sampled onto two separate rigs, because a second sample on
            // the same rig would overwrite the first pose. Both bone arrays come from Rig.Build in
            // the same order, so equal indices mean the same bone.
            clip.SampleOnto(start, 0f);
            clip.SampleOnto(end, clip.Length);
            for (var i = 0; i < startBones.Length; i++)
            {
                Assert.True(Vector3.Distance(startBones[i].Position, endBones[i].Position) < 1e-3f, $"{clip.Name}: {startBones[i].Name} jumps at the loop");
            }
        }
    }

    [Fact]
    public void SittingAndLyingPutTheBodyOnTheFurniture()
    {
        var model = new Node("Model");
        var bones = Rig.Build(model);
        PeopleClips.Get(ActionName.DaiJi_Zuo[0])!.SampleOnto(model, 0f);
        // The last argument is the number of decimals compared: the seated hip must match to two,
        // the lying one below only to one.
        Assert.Equal(Scale.SeatHeight + Rig.SeatToHip, bones[(int)Bone.Pelvis].Position.Y, 2);

        PeopleClips.Get(ActionName.ShuiJiao)!.SampleOnto(model, 0f);
        Assert.Equal(Scale.BedHeight + Rig.BackDepth, bones[(int)Bone.Pelvis].Position.Y, 1);
        Assert.True(bones[(int)Bone.Head].Position.Y < Scale.BedHeight + 1f, "the head lies on the pillow, not upright");
    }

    [Fact]
    public void WalkingSwingsTheLegsAndBobsTheBody()
    {
        var model = new Node("Model");
        var bones = Rig.Build(model);
        var walk = PeopleClips.Get(ActionName.Zou)!;
        var feet = new List<float>();
        var hips = new List<float>();
        // The samples fall at 0, 1/8 and so on up to 7/8 of the clip. The checks use the spread
        // between highest and lowest value, so it does not matter at which point of the stride the
        // clip begins.
        for (var i = 0; i < 8; i++)
        {
            walk.SampleOnto(model, walk.Length * i / 8f);
            feet.Add(bones[(int)Bone.LFoot].Position.Z);
            hips.Add(bones[(int)Bone.Pelvis].Position.Y);
        }

        Assert.True(feet.Max() - feet.Min() > 0.5f);
        Assert.True(hips.Max() - hips.Min() > 0.03f);
    }

    [Theory]
    [MemberData(nameof(RoleTemplates))]
    public void EveryRoleTemplateBuildsAnimatedModels(string path)
    {
        var root = Templates.Instantiate(path)!;
        var animators = new List<Animator>();
        // Inactive nodes are included so that a model which starts hidden is checked too.
        root.GetComponentsInChildren(animators, includeInactive: true);
        Assert.NotEmpty(animators);
        foreach (var animator in animators)
        {
            Assert.NotNull(Rig.Find(animator.Node));
            Assert.True(animator.HasParameter(People.SpeedParameter));
            Assert.True(animator.HasState);
        }
    }

    [Fact]
    public void AnimatorsPlayAndFadeBetweenClips()
    {
        var character = People.Create(RoleID.XueSheng, 3);
        var animator = character.Children[0].GetComponent<Animator>()!;
        People.Play(animator, ActionName.Zou);
        // This short step has to land inside the fade. The next one brings the total to 0.55
        // seconds, by which time walking must be the current state, so a much shorter or longer
        // fade breaks the test.
        Runtime.Step(0.05f);
        Assert.True(animator.IsInTransition);
        Runtime.Step(0.5f);
        Assert.Equal(ActionName.Zou, animator.CurrentStateName);
        foreach (var clip in People.ClipsOf(RoleKind.Student))
        {
            Assert.NotNull(animator.Controller!.GetState(clip));
        }
    }

    [Fact]
    public void PropsFollowTheNamingRuleAndStartHidden()
    {
        foreach (var name in Props.Names)
        {
            var parts = name.Split('_');
            // The second part must be a number written with three characters: Dj_012_A_B passes,
            // while Dj_12_A_B fails on the length and Dj_012_A for having only three parts.
            Assert.True(parts.Length >= 4 && parts[0] == "Dj" && parts[1].Length == 3 && int.TryParse(parts[1], out _), name);
            Assert.NotNull(Props.BoneOf(name));
            Assert.True(Templates.Exists(Props.TemplatePath(name)), name);
        }

        Assert.Equal("Prefabs/InHandObjects/SPIN/" + Props.Sack, Props.TemplatePath(Props.Sack));
        var model = People.Create(RoleID.XueSheng, 0).Children[0];
        var suitcase = model.Find(Rig.Path(Bone.RHand) + "/" + Props.Suitcase);
        Assert.NotNull(suitcase);
        // The prop has to exist under the hand although it is hidden, so that showing it takes no
        // more than activating the node.
        Assert.False(suitcase.ActiveSelf);
        Assert.NotNull(model.Find(Rig.Path(Bone.Head) + "/" + Props.GraduationCap));
    }

    [Fact]
    public void Copies_of_a_student_body_dress_as_different_people_of_the_body_s_sex()
    {
        var heads = new HashSet<Engine.Rendering.Mesh>();
        for (var i = 0; i < People.StudentLooksPerBody; i++)
        {
            // The same path is instantiated again and again, and every copy must bring a head mesh
            // not seen before. A repeated mesh leaves the set smaller than the number of copies.
            heads.Add(BodyMeshes(Templates.Instantiate("Prefabs/Roles/XueSheng_0")!)["Npc_Head"]);
        }

        Assert.Equal(People.StudentLooksPerBody, heads.Count);

        // Bodies 1 and 2 are both the spawner's girls.
        var girl = BodyMeshes(People.Create(RoleID.XueSheng, 2, sex: 1));
        var asTemplate = BodyMeshes(Templates.Instantiate("Prefabs/Roles/XueSheng_2")!);
        // A person made by role and variant and one made from the template path must end up with
        // the very same mesh object, not just an equal one.
        Assert.Same(girl["Npc_Head"], asTemplate["Npc_Head"]);
    }

    [Fact]
    public void People_of_one_look_share_their_meshes_and_a_look_built_after_another_holds_only_its_own_parts()
    {
        var first = BodyMeshes(People.Create(RoleID.XueSheng, 0));
        // A different look is built between the two students, so the student's meshes must be
        // shared even when the requests do not follow each other.
        var other = BodyMeshes(People.Create(RoleID.ChuShi, 1));
        var again = BodyMeshes(People.Create(RoleID.XueSheng, 0));

        // The loop below visits only the names in the first person, so an extra part in the second
        // would go unnoticed without this count.
        Assert.Equal(first.Count, again.Count);
        foreach (var (name, mesh) in first)
        {
            Assert.Same(mesh, again[name]);
        }

        // Only body parts are compared; props, whose names start with Dj_, may be shared between
        // looks. The lookup relies on the student having every body part that the chef has.
        Assert.DoesNotContain(other, part => part.Key.StartsWith("Npc_", StringComparison.Ordinal) && ReferenceEquals(part.Value, first[part.Key]));

        // The builders are kept between looks: one built after another comes out as it does on its own.
        var student = Looks.Student(0, 0);
        var chef = Looks.Staff(RoleID.ChuShi, 1);
        var bones = Enum.GetValues<Bone>().Length;
        // The result is dropped on purpose: the call only fills the kept builders with another
        // look's geometry. Anything left behind would appear in afterStudent but not in afterChef,
        // which follows a build of the same look.
        BodyBuilder.Build(student, bones);
        var afterStudent = BodyBuilder.Build(chef, bones);
        var afterChef = BodyBuilder.Build(chef, bones);
        for (var i = 0; i < afterChef.Length; i++)
        {
            // A bone without a mesh gives null on both sides, so a part present in only one of the
            // builds fails as well.
            Assert.Equal(afterChef[i]?.Positions, afterStudent[i]?.Positions);
        }
    }

    [Fact]
    public void A_person_far_off_is_drawn_within_a_triangle_budget_and_keeps_its_outline()
    {
        // Far off, each part of a person used to keep a few dozen triangles of bevels and segments that no pixel
        // showed, twice the budget. Made from the plain model, a limb comes out a box.
        const int Budget = 600;
        var looks = new List<Look> { Looks.Fish, Looks.Guard(0), Looks.Intruder(0), Looks.Visitor(0) };
        // The second argument alternates between 0 and 1 with the seed, so six looks of either
        // kind are measured.
        for (var seed = 0; seed < 12; seed++)
        {
            looks.Add(Looks.Student(seed, seed % 2));
        }

        foreach (var role in new[] { RoleID.ChuShi, RoleID.XiaoZhang })
        {
            looks.Add(Looks.Staff(role, 0));
        }

        var bones = Enum.GetValues<Bone>().Length;
        foreach (var look in looks)
        {
            var triangles = 0;
            foreach (var mesh in BodyBuilder.Build(look, bones))
            {
                if (mesh == null)
                {
                    continue;
                }

                // The identity matrix keeps the coarse mesh in the space of its source, which lets
                // the two bounds be compared directly. Either corner of the box may shift by one
                // cell at most, while the triangles are summed over the whole person.
                var far = MeshSimplifier.Coarse(mesh, StaticBatch.FarCellSize, Matrix4x4.Identity, keepSlender: false);
                triangles += far.TriangleCount;
                Assert.True(Vector3.Distance(far.Bounds.Min, mesh.Bounds.Min) <= StaticBatch.FarCellSize
                    && Vector3.Distance(far.Bounds.Max, mesh.Bounds.Max) <= StaticBatch.FarCellSize,
                    $"{mesh.Name}: far bounds {far.Bounds} against {mesh.Bounds}");
            }

            Assert.True(triangles <= Budget, $"{look.HairStyle} {look.Headwear}: {triangles} triangles far off");
        }
    }

    [Theory]
    [InlineData("Prefabs/Roles/XueSheng_0", PeopleClips.PaiQiu, nameof(ParticleName.PaiQiu))]
    [InlineData("Prefabs/Roles/XueSheng_1", PeopleClips.TouLan, nameof(ParticleName.TouLan))]
    public void A_ball_clip_plays_its_ball_effect_at_the_players_right_hand(string template, string clip, string effect)
    {
        // The effects are registered and their manager is built before the clip starts, so the
        // ball moment finds them ready.
        EffectTemplates.Register();
        var effects = EffectTemplates.BuildManager(null);
        var player = Templates.Instantiate(template, null)!;
        var model = player.Find(People.ModelName)!;
        model.GetComponent<Animator>()!.Play(clip);
        // At most 45 steps of 1/30 second run, 1.5 seconds in all. The loop ends on the frame in
        // which the effect first appears, since the hand would otherwise swing on and the distance
        // below would mean nothing.
        for (var i = 0; i < BallClipFrames && effects.Find(effect) == null; i++)
        {
            Runtime.Step(1f / 30f);
        }

        var ball = effects.Find(effect);
        Assert.NotNull(ball);
        var hand = model.Find(Rig.Path(Bone.RFinger0))!;
        Assert.True(Vector3.Distance(ball.Position, hand.Position) < HandReach, $"the {effect} effect plays at {ball.Position}, the hand is at {hand.Position}");
    }

    [Fact]
    public void StudentLooksVaryAndRepeatBySeed()
    {
        // Two separate calls with the same seed must give equal looks, so a look can be rebuilt
        // from its seed alone.
        Assert.Equal(Looks.Student(5, 1), Looks.Student(5, 1));
        var cuts = new HashSet<HairStyle>();
        for (var i = 0; i < 20; i++)
        {
            cuts.Add(Looks.Student(i, 0).HairStyle);
            cuts.Add(Looks.Student(i, 1).HairStyle);
        }

        Assert.True(cuts.Count >= 5);
    }

    /// <summary>The mesh of each body part and prop of a person, by node name.</summary>
    private static Dictionary<string, Engine.Rendering.Mesh> BodyMeshes(Node person)
    {
        var meshes = new Dictionary<string, Engine.Rendering.Mesh>(StringComparer.Ordinal);
        var renderers = new List<Engine.Rendering.MeshRenderer>();
        person.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh && (renderer.Node.Name.StartsWith("Npc_", StringComparison.Ordinal) || renderer.Node.Name.StartsWith("Dj_", StringComparison.Ordinal)))
            {
                // The node name is the key, so if two renderers share a name the later one wins.
                meshes[renderer.Node.Name] = mesh;
            }
        }

        return meshes;
    }

    /// <summary>
    /// The test framework reads theory data before it constructs the test class, so the templates
    /// must be registered here and not only in the constructor.
    /// </summary>
    private static List<string> RolePaths()
    {
        People.Register();
        var paths = new List<string>();
        foreach (var path in Templates.Paths())
        {
            if (path.StartsWith("Prefabs/Roles/", StringComparison.Ordinal) || path.StartsWith("Prefabs/SERole/", StringComparison.Ordinal))
            {
                paths.Add(path);
            }
        }

        return paths;
    }
}

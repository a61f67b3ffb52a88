/*
 * Builds the models of the teachers' indoor benches and the outdoor instruction stand, one static
 * method per item, each taking a level and returning a finished scene node. The indoor methods are
 * thin: they pass a name, a trim colour and a delegate to Bench, which builds the common
 * furniture, calls the delegate to put the trade's piece on top, then adds the smoke point and
 * finishes the model. YardStand creates its own TeachingModel and does not go through Bench.
 * Upgrades are added by comparing the model's Tier with fixed thresholds, so higher tiers keep the
 * lower tiers' parts and add to them.
 */
using System.Numerics;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Workshop.WorkshopColors;

namespace Quadrangle.Content.Items.Workshop;

/// <summary>
/// The teachers' demonstration benches (JiangTai) of the six workshops and the yard's instruction stand
/// (JiangTai_Wai): each shows the trade's tool where the whole class can see it.
/// </summary>
internal static class MasterBenches
{
    /// <summary>
    /// Passed to TeachingModel here and to ItemShapes.Add at registration, so that the model and
    /// the catalogue work from the same level count.
    /// </summary>
    public const int Levels = 5;

    /// <summary>Where the teacher stands behind a bench, facing the class.</summary>
    public static readonly Vector3 TeacherSpot = new(0f, 0f, -1.7f);

    /// <summary>
    /// Height of the bench body. The steel slab on it is centred at Top + 0.02 and is 0.1 thick, so
    /// the visible surface lies at 2.07. A piece whose underside is at Top, such as the anvil
    /// (centre Top + 0.25, height 0.5), sinks 0.07 into the slab and leaves no gap.
    /// </summary>
    private const float Top = 2f;

    /// <summary>
    /// The delegate places its boxes from the bench's own origin, hence the Top in their heights,
    /// while fx is a node that Bench has already put above the surface, so the sparkles need no
    /// position here.
    /// </summary>
    public static Node Forge(int level) => Bench("JiangTai_DuanZao", level, Palette.Brick, (m, fx) =>
    {
        m.Solid.Box(new Vector3(0.6f, Top + 0.25f, 0f), new Vector3(1.2f, 0.5f, 0.6f), HazardBlack, 0.05f);
        m.Solid.Cone(new Vector3(1.35f, Top + 0.3f, 0f), 0.25f, 0.5f, HazardBlack, 8);
        m.Light.Box(new Vector3(-0.8f, Top + 0.1f, 0f), new Vector3(0.8f, 0.16f, 0.8f), Ember, 0.04f);
        TeachingModel.Sparkles(fx, Spark, 0.3f, 10f, 1.4f);
    });

    public static Node Welding(int level) => Bench("JiangTai_DianHan", level, Steel, (m, fx) =>
    {
        m.Solid.Box(new Vector3(-0.9f, Top + 0.4f, 0.2f), new Vector3(0.8f, 0.8f, 0.6f), MachineOrange, 0.06f);
        m.Solid.Box(new Vector3(0.5f, Top + 0.1f, 0f), new Vector3(1.4f, 0.2f, 0.3f), SteelLight, 0.02f);
        m.Solid.Box(new Vector3(0.5f, Top + 0.35f, -0.4f), new Vector3(0.6f, 0.5f, 0.1f), HazardBlack, 0.03f);
        TeachingModel.Sparkles(fx, WeldBlue, 0.25f, 14f, 1.2f);
    });

    public static Node Lathe(int level) => Bench("JiangTai_CheChuang", level, MachineGreen, (m, fx) =>
    {
        m.Solid.Box(new Vector3(-0.9f, Top + 0.35f, 0f), new Vector3(0.6f, 0.7f, 0.6f), MachineGreen, 0.05f);
        // System.Numerics applies the left matrix first: the quarter turn about Z lays the upright
        // cylinder along X, then the translation carries it over the bench. Swapped, the turn
        // would also swing the offset (0.2, 2.4) round the origin to (-2.4, 0.2).
        m.Solid.Cylinder(0.1f, 1.4f, SteelLight, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.2f, Top + 0.4f, 0f), 8);
        m.Solid.Box(new Vector3(1.1f, Top + 0.3f, 0f), new Vector3(0.3f, 0.5f, 0.4f), MachineGreen, 0.04f);
        TeachingModel.Sparkles(fx, SteelLight, 0.3f, 6f, 0.4f);
    });

    public static Node Joinery(int level) => Bench("JiangTai_MuGong", level, Palette.WoodLight, (m, fx) =>
    {
        m.Solid.Box(new Vector3(0f, Top + 0.1f, 0f), new Vector3(2.4f, 0.2f, 0.5f), Palette.Wood, 0.02f);
        m.Solid.Box(new Vector3(0.9f, Top + 0.35f, 0.2f), new Vector3(0.6f, 0.3f, 0.3f), Palette.ShirtRed, 0.05f);
        m.Solid.Box(new Vector3(-0.9f, Top + 0.3f, -0.2f), new Vector3(0.2f, 0.4f, 0.2f), Palette.WoodDark, 0.03f);
        TeachingModel.Sparkles(fx, Palette.WoodLight, 0.5f, 8f, -0.3f);
    });

    public static Node Sewing(int level) => Bench("JiangTai_FengReng", level, Palette.TrimWhite, (m, fx) =>
    {
        m.Solid.Box(new Vector3(0.3f, Top + 0.25f, 0.1f), new Vector3(1.1f, 0.35f, 0.4f), Palette.TrimWhite, 0.08f);
        m.Solid.Box(new Vector3(0.75f, Top + 0.6f, 0.1f), new Vector3(0.3f, 0.5f, 0.4f), Palette.TrimWhite, 0.08f);
        m.Solid.Box(new Vector3(-0.6f, Top + 0.03f, -0.1f), new Vector3(1.2f, 0.04f, 0.9f), Fabric, 0f);
        m.Solid.Cylinder(new Vector3(-1.2f, Top + 0.15f, 0.4f), 0.14f, 0.3f, Denim, 8);
        TeachingModel.Sparkles(fx, Fabric, 0.4f, 5f, 0.3f);
    });

    public static Node Repair(int level) => Bench("JiangTai_XiuLi", level, Palette.ShirtRed, (m, fx) =>
    {
        m.Solid.Box(new Vector3(0f, Top + 0.35f, 0f), new Vector3(1.2f, 0.7f, 0.8f), Steel, 0.1f);
        m.Solid.Cylinder(0.3f, 0.12f, HazardBlack, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.7f, Top + 0.35f, 0f), 10);
        m.Solid.Box(new Vector3(1.1f, Top + 0.08f, 0.2f), new Vector3(0.5f, 0.06f, 0.12f), SteelLight, 0f);
        TeachingModel.Puffs(fx, Palette.Stone with { A = 0.5f }, Vector3.UnitY, 2f, 0.3f, 0.6f);
    });

    /// <summary>The yard's stand: a platform with a rail, a flag, a megaphone, and a sunshade from tier 1.</summary>
    public static Node YardStand(int level)
    {
        var m = new TeachingModel("JiangTai_Wai", level, Levels);
        m.Solid.Box(new Vector3(0f, 0.2f, 0f), new Vector3(3.4f, 0.4f, 3f), Palette.Concrete, 0.05f);
        // The desk spans y 0.4 to 2.0, so it stands on the platform's top and carries the paper
        // centred at 2.05. Its front face is at z 1.0, and the stripes go at 1.02 to stay visible
        // in front of it.
        m.Solid.Box(new Vector3(0f, 1.2f, 0.6f), new Vector3(2.4f, 1.6f, 0.8f), m.Tier >= 1 ? MachineOrange : Steel, 0.08f);
        MachineParts.Stripes(m.Solid, new Vector3(0f, 1.6f, 1.02f), 2.2f, 0.3f);
        m.Solid.Box(new Vector3(0.6f, 2.05f, 0.6f), new Vector3(0.8f, 0.1f, 0.5f), Palette.Paper, 0f);
        m.Solid.Frustum(0.12f, 0.3f, 0.6f, Palette.TrimWhite, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.6f, 2.2f, 0.5f), 10);
        m.Solid.Cylinder(new Vector3(1.5f, 2.5f, -1.2f), 0.06f, 5f, Palette.Metal, 6);
        m.Solid.Box(new Vector3(1.95f, 4.5f, -1.2f), new Vector3(0.9f, 0.6f, 0.04f), m.Accent, 0f);
        if (m.Tier >= 1)
        {
            for (var i = 0; i < 4; i++)
            {
                // Parity picks the side and the half of the range picks front or back: i = 0 gives
                // (-1.5, -1.3), 1 gives (1.5, -1.3), 2 gives (-1.5, 1.3) and 3 gives (1.5, 1.3).
                var x = i % 2 == 0 ? -1.5f : 1.5f;
                var z = i < 2 ? -1.3f : 1.3f;
                // Each post runs from the platform at 0.4 up to 4.4, exactly the underside of the
                // sunshade; change one height and the other has to follow.
                m.Solid.Box(new Vector3(x, 2.4f, z), new Vector3(0.1f, 4f, 0.1f), HazardBlack, 0f);
            }

            m.Glass.Box(new Vector3(0f, 4.45f, 0f), new Vector3(3.4f, 0.1f, 3f), MachineYellow, 0.02f);
        }

        if (m.Tier >= 2)
        {
            // Stepping by 2 visits just -1 and 1, one cone on each side. At x 2.1 with radius 0.3
            // they clear the platform's edge at 1.7.
            for (var side = -1; side <= 1; side += 2)
            {
                m.Solid.Cone(new Vector3(side * 2.1f, 0.35f, 1.2f), 0.3f, 0.7f, MachineOrange, 8);
            }
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(-0.6f, 2.4f, 1f)), MachineYellow, 0.4f, 4f, 0.6f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    /// <summary>A steel-topped bench with a tool rack behind; the trade's own piece goes on top.</summary>
    private static Node Bench(string name, int level, Color trim, Action<TeachingModel, Node> trade)
    {
        var m = new TeachingModel(name, level, Levels);
        m.Solid.Box(new Vector3(0f, Top * 0.5f, 0f), new Vector3(3.2f, Top, 1.6f), m.Tier >= 1 ? HazardBlack : Steel, 0.08f);
        m.Solid.Box(new Vector3(0f, Top + 0.02f, 0f), new Vector3(3.4f, 0.1f, 1.8f), SteelLight, 0.03f);

        // A work mat at the bench's end in the level's colour, where the teacher lays out the day's pieces.
        m.Solid.Box(new Vector3(-1.15f, Top + 0.08f, 0.2f), new Vector3(0.9f, 0.02f, 0.9f), m.Accent, 0.01f);
        // The trim strip straddles the body's front face at z 0.8, so about half its thickness
        // shows.
        m.Solid.Box(new Vector3(0f, Top * 0.5f, 0.81f), new Vector3(2.8f, 0.3f, 0.04f), trim, 0f);
        if (m.Tier >= 1)
        {
            MachineParts.Stripes(m.Solid, new Vector3(0f, 0.3f, 0.82f), 3f, 0.3f);
        }

        if (m.Tier >= 2)
        {
            // A pegboard of tools behind the teacher.
            m.Solid.Box(new Vector3(0f, 3.3f, -0.75f), new Vector3(3f, 1.6f, 0.1f), Palette.WoodLight, 0.02f);
            for (var i = 0; i < 5; i++)
            {
                // The five tools hang at x -1.2, -0.6, 0, 0.6 and 1.2, sunk slightly into the
                // board's front face at z -0.7. Even ones are steel and odd ones take the level's
                // colour.
                m.Solid.Box(new Vector3(-1.2f + (i * 0.6f), 3.3f, -0.68f), new Vector3(0.12f, 0.8f, 0.06f), i % 2 == 0 ? Steel : m.Accent, 0f);
            }
        }

        if (m.From(4))
        {
            m.Light.Box(new Vector3(0f, 4.3f, -0.6f), new Vector3(2.4f, 0.12f, 0.3f), Palette.LampGlow, 0.02f);
        }

        // The trade's piece must be added before Finish, which closes the model and returns its
        // node.
        trade(m, m.Effects(new Vector3(0f, Top + 0.4f, 0f)));
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }
}

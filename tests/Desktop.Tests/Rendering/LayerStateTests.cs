using System.Numerics;
using Quadrangle.Desktop.Rendering;
using Color = Quadrangle.Engine.Rendering.Color;

namespace Quadrangle.Desktop.Tests.Rendering;

/// <summary>
/// The kept picture of the still world serves a frame only when it would come out the same: any move of the view or
/// change of the static groups draws it again, a light that moved by under a step of a channel does not.
/// </summary>
public sealed class LayerStateTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.55f));

    private static readonly LayerState Drawn = new(
        Matrix4x4.CreateLookAt(new Vector3(40f, 60f, -40f), Vector3.Zero, Vector3.UnitY),
        Matrix4x4.CreateOrthographic(64f, 40f, 0.3f, 300f),
        Groups: 12,
        Sun,
        new Color(1f, 0.97f, 0.9f),
        new Color(0.55f, 0.6f, 0.68f),
        new Color(0.55f, 0.78f, 0.95f),
        ShadowStrength: 0.35f);

    private static readonly (string Change, Func<LayerState, LayerState> Apply, bool WithinOneStep, bool WithinThreeSteps)[] Changes =
    [
        ("nothing", s => s, true, true),
        ("view panned a hundredth of a unit", s => s with { View = s.View * Matrix4x4.CreateTranslation(0.01f, 0f, 0f) }, false, false),
        ("zoomed", s => s with { Projection = Matrix4x4.CreateOrthographic(64.1f, 40.05f, 0.3f, 300f) }, false, false),
        ("a group merged again", s => s with { Groups = 13 }, false, false),
        ("sun turned half a degree", s => s with { SunDirection = Turned(0.5f) }, true, true),
        ("sun turned two degrees", s => s with { SunDirection = Turned(2f) }, false, true),
        ("sun turned five degrees", s => s with { SunDirection = Turned(5f) }, false, false),
        ("sun half a step warmer", s => s with { SunColor = s.SunColor with { B = s.SunColor.B + (0.5f / 255f) } }, true, true),
        ("sun two steps warmer", s => s with { SunColor = s.SunColor with { B = s.SunColor.B + (2f / 255f) } }, false, true),
        ("ambient two steps darker", s => s with { Ambient = s.Ambient with { G = s.Ambient.G - (2f / 255f) } }, false, true),
        ("sky five steps redder", s => s with { Sky = s.Sky with { R = s.Sky.R + (5f / 255f) } }, false, false),
        ("shadows two steps stronger", s => s with { ShadowStrength = s.ShadowStrength + (2f / 255f) }, false, true),
    ];

    [Fact]
    public void A_layer_matches_a_frame_whose_light_moved_less_than_the_tolerance()
    {
        foreach (var (change, apply, withinOneStep, withinThreeSteps) in Changes)
        {
            var now = apply(Drawn);

            Assert.True(withinOneStep == Drawn.Matches(now), change);
            Assert.True(withinThreeSteps == Drawn.Matches(now, 3f), change);
        }
    }

    /// <summary>The sun turned by the given degrees, further along its path across the sky.</summary>
    private static Vector3 Turned(float degrees) =>
        Vector3.Transform(Sun, Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Sun, Vector3.UnitY)), degrees * (MathF.PI / 180f)));
}

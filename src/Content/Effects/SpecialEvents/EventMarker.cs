using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.SpecialEvents;

namespace Quadrangle.Content.Effects.SpecialEvents;

/// <summary>
/// The warning badge that floats, bobbing and turning, over the spot of a bad special event: a round red sign with
/// a white rim and a white exclamation mark on both faces, pointing down at the spot like a pin. Tapping it opens
/// the event's choice, like tapping the good events' fish. It glows at night, so that it reads at any hour.
/// </summary>
public static class EventMarker
{
    private const string Clip = "Bob";
    private const float Period = 1.6f;
    private const float BobHeight = 0.6f;

    /// <summary>The badge's radius in world units: wide enough to read from the campus-wide zoom.</summary>
    private const float Radius = 1.5f;

    private const float Rim = 0.22f;
    private const float Thickness = 0.5f;

    /// <summary>Height of the badge's middle above the spot; the pin's tip stays just above the ground.</summary>
    private const float Middle = 3.6f;

    private static readonly Color Face = Color.FromHex("#F0463C");
    private static readonly Color FaceDark = Color.FromHex("#C22F2B");
    private static readonly Color Sign = Color.FromHex("#FFFDF6");

    public static void Register() => Templates.Register(SpecialEventManager.MarkerTemplate, Build);

    private static Node Build(Node? parent)
    {
        var root = new Node("Gantanhao", parent);
        var mark = new Node("Mark", root);
        var facing = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, Middle, 0f);
        var pointDown = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, Middle - Radius - 0.2f, 0f);
        var mesh = new MeshBuilder()
            .Cylinder(Radius + Rim, Thickness - 0.1f, Sign, facing, 28)
            .Cylinder(Radius, Thickness, Face, facing, 28)
            .Cone(0.7f, 1.1f, FaceDark, pointDown, 16);
        foreach (var side in new[] { 1f, -1f })
        {
            var z = side * ((Thickness * 0.5f) + 0.04f);
            mesh.Box(new Vector3(0f, Middle + 0.3f, z), new Vector3(0.5f, 1.45f, 0.12f), Sign, 0.05f)
                .Box(new Vector3(0f, Middle - 0.85f, z), new Vector3(0.5f, 0.45f, 0.12f), Sign, 0.05f);
        }

        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("Gantanhao");
        renderer.Material = Materials.Signal;

        var clip = new AnimationClip(Clip) { SmoothKeys = true };
        const int Keys = 4;
        for (var k = 0; k <= Keys; k++)
        {
            var t = Period * k / Keys;
            clip.Position("Mark", t, new Vector3(0f, k % 2 == 0 ? 0f : BobHeight, 0f));
            clip.Rotation("Mark", t, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * k / Keys));
        }

        root.AddComponent<Animator>().Controller = AnimatorController.FromClips("Gantanhao", clip);
        var target = root.AddComponent<TapTarget>();
        target.Center = new Vector3(0f, Middle - 0.5f, 0f);
        target.Size = new Vector3((Radius * 2f) + 0.6f, (Radius * 2f) + 2f, (Radius * 2f) + 0.6f);
        target.Handler = root.AddComponent<TapObject>();
        return root;
    }
}

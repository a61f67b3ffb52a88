using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.SpecialEvents;

namespace Quadrangle.Content.Effects.SpecialEvents;

/// <summary>
/// The big exclamation mark that floats, bobbing and turning, over the spot of a bad special event; tapping it
/// opens the event's choice, like tapping the good events' fish.
/// </summary>
public static class EventMarker
{
    private const string Clip = "Bob";
    private const float Period = 1.6f;
    private const float BobHeight = 0.6f;

    /// <summary>The mark's size in world units: tall enough to read from the campus-wide zoom.</summary>
    private const float Stem = 2.2f;

    public static void Register() => Templates.Register(SpecialEventManager.MarkerTemplate, Build);

    private static Node Build(Node? parent)
    {
        var root = new Node("Gantanhao", parent);
        var mark = new Node("Mark", root);
        var mesh = new MeshBuilder()
            .Box(new Vector3(0f, Stem * 0.75f, 0f), new Vector3(0.8f, Stem, 0.8f), Palette.ShirtYellow, 0.3f)
            .Sphere(new Vector3(0f, -0.1f, 0f), 0.5f, Palette.ShirtYellow, 12, 8)
            .Box(new Vector3(0f, Stem * 0.75f, 0f), new Vector3(1.05f, Stem + 0.25f, 0.5f), Palette.Flower, 0.2f);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("Gantanhao");
        renderer.Material = Materials.Light;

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
        target.Center = new Vector3(0f, Stem * 0.6f, 0f);
        target.Size = new Vector3(2.4f, Stem + 2f, 2.4f);
        target.Handler = root.AddComponent<TapObject>();
        return root;
    }
}

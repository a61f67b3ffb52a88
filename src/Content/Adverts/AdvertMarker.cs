/*
 * Builds the floating sign that the van and headmaster templates both place over their prop and
 * hand to their advert behaviour as arriveParticle. Build makes a layered coin and a downward cone
 * under one node, gives that node its own animator with the single clip from Clip, and returns it
 * inactive, so showing the sign means activating the node.
 */
using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Adverts;

/// <summary>The sign over a waiting advert prop: a gold coin that spins and bobs above a soft glowing ring, saying "tap me".</summary>
public static class AdvertMarker
{
    /// <summary>
    /// Names the node in Build and the animated path in Clip, so both follow a change here.
    /// </summary>
    private const string CoinPath = "Coin";
    private const string RingPath = "Ring";
    private const float Period = 1.6f;
    private const float Bob = 0.6f;

    private static readonly Color CoinRim = Color.FromHex("#E0A100");

    /// <summary>Builds the sign at <paramref name="height"/> over the prop, hidden until the prop waits.</summary>
    public static Node Build(Node parent, Vector3 height)
    {
        var marker = new Node("ArriveEffect", parent) { LocalPosition = height };
        var coin = new Node(CoinPath, marker);
        var m = new MeshBuilder();
        // Turns the cylinder's axis from Y to Z, so the coin stands upright and its spin about Y
        // shows face and edge in turn.
        var face = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        m.Cylinder(1.1f, 0.3f, Palette.FlowerYellow, face, 24);
        // Depths grow from 0.3 to 0.36 to 0.42 for the bar, so each smaller piece stands 0.03
        // proud of the one behind it.
        m.Cylinder(0.8f, 0.36f, CoinRim, face, 20);
        m.Box(new Vector3(0f, 0f, 0f), new Vector3(0.22f, 1f, 0.42f), Palette.FlowerYellow, 0.05f);
        AdvertCarModel.Mesh(coin, m.ToMesh("AdvertMarkerCoin"), Materials.Light);

        // The -1.6 is repeated in Clip, whose position keys replace this value once the clip
        // plays; change both together.
        var ring = new Node(RingPath, marker) { LocalPosition = new Vector3(0f, -1.6f, 0f) };
        var r = new MeshBuilder();
        r.Cone(new Vector3(0f, 0f, 0f), 0.55f, 0.9f, Palette.FlowerYellow, 16);
        AdvertCarModel.Mesh(ring, Flip(r), Materials.Light);

        var animator = marker.AddComponent<Animator>();
        animator.Controller = AnimatorController.FromClips("AdvertMarker", Clip());
        marker.SetActive(false);
        return marker;
    }

    /// <summary>The arrow under the coin points down at the prop.</summary>
    private static Mesh Flip(MeshBuilder cone)
    {
        var flipped = new MeshBuilder();
        flipped.Append(cone.ToMesh("AdvertMarkerCone"), Matrix4x4.CreateRotationX(MathF.PI), Color.White);
        return flipped.ToMesh("AdvertMarkerArrow");
    }

    private static AnimationClip Clip()
    {
        var clip = new AnimationClip("AdvertMarkerSpin") { SmoothKeys = false };
        const int steps = 8;
        // Runs to i = 8 inclusive so the last key, 360 degrees at 1.6 s, matches the first and the
        // loop closes without a jump. At i = 2, t is 0.4 s, the turn is 90 degrees and the coin is
        // at its top, 0.6 up.
        for (var i = 0; i <= steps; i++)
        {
            var t = Period * i / steps;
            var phase = MathF.Tau * i / steps;
            clip.Euler(CoinPath, t, new Vector3(0f, 360f * i / steps, 0f));
            clip.Position(CoinPath, t, new Vector3(0f, Bob * MathF.Sin(phase), 0f));
            clip.Position(RingPath, t, new Vector3(0f, -1.6f + (0.4f * MathF.Sin(phase)), 0f));
        }

        return clip;
    }
}

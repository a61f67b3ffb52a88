using System.Globalization;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Visitors;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Characters.Visitors;

/// <summary>
/// The visitors' bodies, one template per kind of the visitor table ("Prefabs/Roles/NPC_SJSJ_{id}"), and their
/// catalogue pictures rendered from those bodies, with a dark silhouette for a kind still locked.
/// </summary>
public static class VisitorPeople
{
    public const string TemplatePrefix = "Prefabs/Roles/NPC_SJSJ_";

    /// <summary>Pixels a side of a catalogue picture.</summary>
    public const int IconSize = 128;

    /// <summary>Kinds 0 to this have a body: the table's ids, with room for the designers to add kinds.</summary>
    public const int MaxKind = 24;

    private static readonly PictureView Portrait = new(160f, 12f, 0.06f);
    private const float PoseTime = 0.6f;
    private static readonly Color Silhouette = Color.FromHex("#3C3A4A");

    /// <summary>Registers a body and a picture per kind, after the people's own bodies, whose visitors these replace.</summary>
    public static void Register()
    {
        for (var id = 0; id <= MaxKind; id++)
        {
            var kind = id;
            var name = "NPC_SJSJ_" + kind.ToString(CultureInfo.InvariantCulture);
            Templates.Register(TemplatePrefix + kind.ToString(CultureInfo.InvariantCulture), parent => Create(kind, name, parent));
            var path = CustomerAtlas.IconFolder + kind.ToString(CultureInfo.InvariantCulture);
            Sprite Picture() => ModelPictures.Get("CustomerIcon/" + kind.ToString(CultureInfo.InvariantCulture), IconSize, IconSize, () => Posed(kind), Portrait);
            Assets.Register<Sprite>(path, Picture);
            Assets.Register<Sprite>(path + CustomerAtlas.LockedSuffix, () => Shadowed(Picture(), "CustomerIcon/" + kind.ToString(CultureInfo.InvariantCulture) + CustomerAtlas.LockedSuffix));
        }
    }

    private static Node Create(int kind, string name, Node? parent)
    {
        var root = new Node(name, parent);
        People.Model(root, People.ModelName, VisitorLooks.Of(kind), RoleKind.Visitor);
        return root;
    }

    /// <summary>The kind's body posed mid-idle, so that nobody stands stiff in a picture.</summary>
    private static Node Posed(int kind)
    {
        var root = Create(kind, "Visitor", null);
        var model = root.Find(People.ModelName)!;
        if (model.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        PeopleClips.Get(ActionName.DaiJi_Zhan[0])?.SampleOnto(model, PoseTime);
        return root;
    }

    /// <summary>The picture's outline filled in one dark colour: who is still to come, but not what they look like.</summary>
    private static Sprite Shadowed(Sprite source, string name) => new(name, source.Width, source.Height, () =>
    {
        var image = source.Image;
        var rgba = (byte[])image.Rgba.Clone();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = (byte)(Silhouette.R * 255f);
            rgba[i + 1] = (byte)(Silhouette.G * 255f);
            rgba[i + 2] = (byte)(Silhouette.B * 255f);
        }

        return new ImageData(image.Width, image.Height, rgba);
    });
}

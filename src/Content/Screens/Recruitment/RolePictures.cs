using System.Globalization;
using Quadrangle.Content.Characters;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Screens.Recruitment;

/// <summary>
/// Pictures of the staff, rendered from their own models in their uniforms: a large one for the recruitment rows
/// ("Image/RoleIcon/{id}") and a small one with a greyed twin for open posts ("Image/RoleSmallIcon/{id}", "-1").
/// </summary>
public static class RolePictures
{
    public const string IconFolder = "Image/RoleIcon/";
    public const string SmallIconFolder = "Image/RoleSmallIcon/";
    public const string GreySuffix = "-1";

    /// <summary>Pixels a side of a recruitment row's picture, which the row shows at its native size.</summary>
    public const int IconSize = 112;

    /// <summary>Pixels across the staff tab's pictures, which stand upright like the people; the tab scales them into its slots.</summary>
    public const int SmallIconWidth = 96;

    public const int SmallIconHeight = 128;

    /// <summary>The camera stands in front of the person and a little to its right, looking slightly down.</summary>
    private static readonly PictureView Portrait = new(160f, 12f, 0.06f);

    /// <summary>Seconds into the standing idle at which the person is posed: weight on one leg, arms loose.</summary>
    private const float PoseTime = 0.6f;

    /// <summary>How much colour an open post keeps: enough to tell the role, little enough to read as empty.</summary>
    private const float GreyColour = 0.15f;

    private const float GreyLift = 0.25f;

    /// <summary>Every staff role; students and visitors are not hired and have no picture here.</summary>
    private static readonly RoleID[] Staff =
    [
        RoleID.KuaiDiYuan, RoleID.GuiTaiYuan, RoleID.ShouYinYuan, RoleID.LaoShi, RoleID.YiSheng, RoleID.ChuShi,
        RoleID.SuGuan, RoleID.DaFan, RoleID.XiaoZhang, RoleID.DengJiYuan, RoleID.TuShuGuan,
    ];

    public static void Register()
    {
        foreach (var role in Staff)
        {
            var id = ((int)role).ToString(CultureInfo.InvariantCulture);
            var who = role;
            Assets.Register<Sprite>(IconFolder + id, () => ModelPictures.Get("RoleIcon/" + id, IconSize, IconSize, () => Model(who), Portrait));
            Sprite Small() => ModelPictures.Get("RoleSmallIcon/" + id, SmallIconWidth, SmallIconHeight, () => Model(who), Portrait);
            Assets.Register<Sprite>(SmallIconFolder + id, Small);
            Assets.Register<Sprite>(SmallIconFolder + id + GreySuffix, () => Greyed(Small(), "RoleSmallIcon/" + id + GreySuffix));
        }
    }

    /// <summary>The role's first person, posed mid-idle so that nobody stands stiff in a picture.</summary>
    internal static Node Model(RoleID role)
    {
        var root = People.Create(role, 0);
        var model = root.Find(People.ModelName)!;
        var idle = PeopleClips.Get(ActionName.DaiJi_Zhan[0]);
        var animator = model.GetComponent<Engine.Animation.Animator>();
        if (animator != null)
        {
            animator.Enabled = false;
        }

        idle?.SampleOnto(model, PoseTime);
        return root;
    }

    /// <summary>A washed-out copy of a picture, drawn from its pixels the first time it is shown.</summary>
    private static Sprite Greyed(Sprite source, string name) => new(name, source.Width, source.Height, () =>
    {
        var image = source.Image;
        var rgba = (byte[])image.Rgba.Clone();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var grey = (0.3f * rgba[i]) + (0.59f * rgba[i + 1]) + (0.11f * rgba[i + 2]);
            for (var c = 0; c < 3; c++)
            {
                var mixed = (grey + ((rgba[i + c] - grey) * GreyColour)) / 255f;
                rgba[i + c] = (byte)Math.Clamp(MathF.Round((mixed + ((1f - mixed) * GreyLift)) * 255f), 0f, 255f);
            }
        }

        return new ImageData(image.Width, image.Height, rgba);
    });
}

/*
 * Turns a seed, a role or an index into a Look, the description from which a body is dressed.
 * Student, Staff, Guard and Visitor seed their own Random from their arguments and draw from the
 * shared tables through Pick, so equal arguments give an equal person; Intruder goes by the index
 * alone and Fish is one fixed look. People.Create chooses between Student, Visitor and Staff by
 * role. The tables are the only state the methods share, and a change to one alters the people
 * that existing seeds produce.
 */
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Characters;

/// <summary>The looks of the campus: varied students of both sexes, a uniform per staff role, guards, intruders, visitors, the fish.</summary>
public static class Looks
{
    /// <summary>
    /// Repeated entries act as weights: SkinLight fills two of the five places, so Pick returns it
    /// two times in five. Intruder also indexes this table directly, so the order matters there
    /// too.
    /// </summary>
    private static readonly Color[] Skins = [Palette.SkinLight, Palette.SkinMedium, Palette.SkinTan, Palette.SkinDark, Palette.SkinLight];
    /// <summary>
    /// Black and brown each fill two of the six places, which makes each twice as likely as blond
    /// or red.
    /// </summary>
    private static readonly Color[] Hairs = [Palette.HairBlack, Palette.HairBrown, Palette.HairBlack, Palette.HairBlond, Palette.HairRed, Palette.HairBrown];
    private static readonly Color[] Tops = [Palette.ShirtBlue, Palette.ShirtRed, Palette.ShirtYellow, Palette.ShirtGreen, Color.FromHex("#9B6FD6"), Color.FromHex("#FF9F5A"), Palette.TrimWhite, Color.FromHex("#5FD0D8")];
    private static readonly Color[] Bottoms = [Palette.Trousers, Color.FromHex("#4C6FA8"), Color.FromHex("#2F3340"), Color.FromHex("#C9A877"), Color.FromHex("#7A4E8C")];
    private static readonly Color[] Packs = [Palette.ShirtRed, Palette.Uniform, Palette.ShirtGreen, Palette.Cushion];
    private static readonly HairStyle[] BoyCuts = [HairStyle.Crop, HairStyle.Spiky, HairStyle.SidePart];
    /// <summary>
    /// Neither table of cuts holds Balding, which is given outright to elderly male visitors and to
    /// the XiaoZhang role.
    /// </summary>
    private static readonly HairStyle[] GirlCuts = [HairStyle.Bob, HairStyle.Ponytail, HairStyle.Long, HairStyle.Buns];

    /// <summary>A student drawn from <paramref name="seed"/>; the same seed and sex give the same student.</summary>
    public static Look Student(int seed, int sex)
    {
        // Adding sex to the product gives a boy and a girl of the same seed different sequences:
        // seed 2 starts from 15838 for sex 0 and from 15839 for sex 1.
        var r = new Random(seed * 7919 + sex);
        var girl = sex == 1;
        // The draws run in the order the properties are written, so moving, adding or removing one
        // changes those after it for existing seeds. Skirt and Shorts together use one draw for
        // either sex, because && skips the other's, while Backpack uses a second draw only when
        // the first gives 0. BrowTilt comes out as 0, 6 or 12.
        return new Look
        {
            Sex = sex,
            Skin = Pick(r, Skins),
            HairStyle = girl ? Pick(r, GirlCuts) : Pick(r, BoyCuts),
            Hair = Pick(r, Hairs),
            Top = Pick(r, Tops),
            Trim = Palette.TrimWhite,
            Bottom = Pick(r, Bottoms),
            Skirt = girl && r.Next(2) == 0,
            Shorts = !girl && r.Next(4) == 0,
            LongSleeves = r.Next(3) == 0,
            Backpack = r.Next(3) == 0 ? Pick(r, Packs) : null,
            Shoes = r.Next(2) == 0 ? Palette.Shoe : Palette.TrimWhite,
            Glasses = r.Next(5) == 0,
            BrowTilt = r.Next(3) * 6f,
        };
    }

    /// <summary>The uniform of a staff role; <paramref name="variant"/> varies the person inside it.</summary>
    public static Look Staff(RoleID role, int variant)
    {
        var r = new Random((int)role * 131 + variant);
        var sex = variant % 2;
        // The person is drawn in full before the role is looked at, so editing a uniform below
        // leaves skin and hair draws as they were.
        var person = new Look
        {
            Sex = sex,
            Skin = Pick(r, Skins),
            Hair = Pick(r, Hairs),
            HairStyle = sex == 1 ? Pick(r, GirlCuts) : Pick(r, BoyCuts),
            LongSleeves = true,
        };
        // Each arm copies the person and replaces only what it names. Variant 0 of LaoShi is thus
        // a man with glasses, and variant 1 a woman with a skirt and none. Roles that fix Sex also
        // fix HairStyle, since the cut already drawn may belong to the other sex. A role without
        // an arm drops the person and gets a plain student of the same variant and sex.
        return role switch
        {
            RoleID.LaoShi => person with { Top = Color.FromHex("#A8714A"), Trim = Palette.TrimWhite, Bottom = Color.FromHex("#4A3F3A"), Tie = Palette.ShirtRed, Glasses = variant == 0, Skirt = sex == 1 },
            RoleID.YiSheng => person with { Top = Color.FromHex("#7FD1C2"), Coat = Palette.TrimWhite, Bottom = Color.FromHex("#7FD1C2"), Badge = Palette.MetalDark, Glasses = variant == 1 },
            RoleID.ChuShi => person with { Top = Palette.TrimWhite, Trim = Palette.ShirtRed, Bottom = Palette.HairBlack, Apron = Palette.Paper, Headwear = Headwear.Toque, HatColor = Palette.Paper, HairStyle = HairStyle.Crop },
            RoleID.DaFan => person with { Top = Palette.TrimWhite, Trim = Palette.ShirtGreen, Bottom = Palette.Trousers, Apron = Palette.ShirtGreen, Headwear = Headwear.Hairnet, HatColor = Palette.Paper, LongSleeves = false },
            RoleID.ShouYinYuan => person with { Top = Palette.ShirtRed, Trim = Palette.TrimWhite, Bottom = Palette.HairBlack, Apron = Palette.ShirtYellow, Headwear = Headwear.Visor, HatColor = Palette.ShirtRed, LongSleeves = false },
            RoleID.GuiTaiYuan => person with { Top = Color.FromHex("#2E9E6A"), Trim = Palette.ShirtYellow, Bottom = Palette.Trousers, Badge = Palette.ShirtYellow, Headwear = Headwear.Visor, HatColor = Color.FromHex("#2E9E6A"), LongSleeves = false },
            RoleID.KuaiDiYuan => person with { Top = Color.FromHex("#FF8A2A"), Trim = Palette.ShirtYellow, Bottom = Palette.Trousers, Headwear = Headwear.Cap, HatColor = Color.FromHex("#FF8A2A"), LongSleeves = variant == 1 },
            RoleID.DengJiYuan => person with { Top = Palette.PlasterBlue, Trim = Palette.TrimWhite, Bottom = Palette.Uniform, Coat = Palette.Uniform, Tie = Palette.ShirtBlue, Skirt = sex == 1 },
            RoleID.TuShuGuan => person with { Top = Color.FromHex("#6E9F5C"), Trim = Palette.Paper, Bottom = Color.FromHex("#7B5C45"), Glasses = true, HairStyle = HairStyle.Buns, Sex = 1, Skirt = true },
            RoleID.SuGuan => person with { Top = Color.FromHex("#9A8FA6"), Trim = Palette.Paper, Bottom = Color.FromHex("#4A4A5A"), Glasses = true, Hair = Palette.Stone, HairStyle = HairStyle.Buns, Sex = 1, Apron = Color.FromHex("#D8616B") },
            RoleID.XiaoZhang => person with { Top = Palette.TrimWhite, Coat = Color.FromHex("#2B3550"), Bottom = Color.FromHex("#2B3550"), Tie = Palette.ShirtRed, Hair = Palette.Stone, HairStyle = HairStyle.Balding, Glasses = true, Sex = 0, BrowTilt = -6f },
            _ => Student(variant, sex),
        };
    }

    /// <summary>A security guard of kind <paramref name="index"/> (0 to 6): one navy uniform, each kind with its own marks.</summary>
    public static Look Guard(int index)
    {
        var r = new Random(4001 + index);
        // Both tables are read by the same index and have seven entries, one for each guard kind,
        // so a new kind needs an entry in each. Kind 5, for example, is a woman with a ponytail, a
        // dark helmet, blue trim and badge, and short sleeves.
        var caps = new[] { Headwear.Cap, Headwear.Cap, Headwear.Helmet, Headwear.Cap, Headwear.Beanie, Headwear.Helmet, Headwear.Cap };
        var marks = new[] { Palette.ShirtYellow, Palette.ShirtRed, Palette.TrimWhite, Palette.ShirtGreen, Palette.FlowerYellow, Palette.ShirtBlue, Palette.Cushion };
        return new Look
        {
            Sex = index == 3 || index == 5 ? 1 : 0,
            Skin = Pick(r, Skins),
            Hair = Pick(r, Hairs),
            HairStyle = index == 3 || index == 5 ? HairStyle.Ponytail : HairStyle.Crop,
            Top = Palette.Uniform,
            Trim = marks[index % marks.Length],
            Bottom = Color.FromHex("#1F2C45"),
            Badge = marks[index % marks.Length],
            Headwear = caps[index % caps.Length],
            HatColor = index == 2 ? Palette.TrimWhite : Color.FromHex("#1F2C45"),
            LongSleeves = index % 2 == 0,
            BrowTilt = -8f,
        };
    }

    /// <summary>
    /// Nothing is random here: parity chooses the top and hat colours, and the skin is taken one
    /// place further on in Skins, so index 0 has SkinMedium and index 4 wraps round to the first
    /// entry. The looks repeat after ten indices. The index should not be negative, as the
    /// remainder could then fall below zero and the lookup throw.
    /// </summary>
    public static Look Intruder(int index) => new()
    {
        Skin = Skins[(index + 1) % Skins.Length],
        Hair = Palette.HairBlack,
        HairStyle = HairStyle.Crop,
        Top = index % 2 == 0 ? Color.FromHex("#33313B") : Color.FromHex("#5A3A4A"),
        Trim = Palette.ShirtRed,
        Bottom = Color.FromHex("#262530"),
        LongSleeves = true,
        Mask = true,
        Headwear = Headwear.Beanie,
        HatColor = index % 2 == 0 ? Palette.ShirtRed : Palette.HairBlack,
        BrowTilt = -14f,
    };

    /// <summary>A visitor: parents, grandparents and guests in their own clothes.</summary>
    public static Look Visitor(int index)
    {
        var r = new Random(9001 + index);
        var sex = index % 2;
        var elder = index % 3 == 2;
        // Separate remainders of the index decide sex, age, coat and cap, so the traits mix
        // without a table. Index 5 is an elderly woman with grey hair, glasses and a coat but no
        // cap. An elder skips the hair draw, which shifts the draws after it.
        return new Look
        {
            Sex = sex,
            Skin = Pick(r, Skins),
            Hair = elder ? Palette.Stone : Pick(r, Hairs),
            HairStyle = elder && sex == 0 ? HairStyle.Balding : sex == 1 ? Pick(r, GirlCuts) : Pick(r, BoyCuts),
            Top = Pick(r, Tops),
            Coat = index % 4 == 1 ? Color.FromHex("#C98E62") : null,
            Bottom = Pick(r, Bottoms),
            Skirt = sex == 1 && r.Next(2) == 0,
            LongSleeves = true,
            Glasses = elder,
            Headwear = index % 5 == 3 ? Headwear.Cap : Headwear.None,
            HatColor = Pick(r, Tops),
        };
    }

    /// <summary>
    /// One instance is made with the class and handed to every caller, unlike the other looks,
    /// which are new on each call. Skin, top and bottom share one orange, so the costume reads as a
    /// single body.
    /// </summary>
    public static Look Fish { get; } = new()
    {
        Fish = true,
        Top = Color.FromHex("#FF8A3D"),
        Trim = Color.FromHex("#FFD84D"),
        Bottom = Color.FromHex("#FF8A3D"),
        Shoes = Color.FromHex("#FFD84D"),
        LongSleeves = true,
        Skin = Color.FromHex("#FF8A3D"),
    };

    /// <summary>
    /// Uses exactly one draw, each place in the array being equally likely. An empty array throws,
    /// because Next(0) gives 0 and there is no entry there.
    /// </summary>
    private static T Pick<T>(Random r, T[] options) => options[r.Next(options.Length)];
}

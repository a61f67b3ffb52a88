namespace Quadrangle.Game.Core.Data;

/// <summary>The campuses; the value is also the build index of the campus's scene.</summary>
public enum MapID
{
    Default = 0,
    QingBei = 1,
    ChuShi = 2,
    JiXie = 3,
    TiYan = 4,
}

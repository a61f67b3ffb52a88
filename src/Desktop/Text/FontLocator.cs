namespace Quadrangle.Desktop.Text;

/// <summary>Finds the interface font among the few system fonts that cover both Latin and Chinese on each operating system.</summary>
internal static class FontLocator
{
    /// <summary>The Debian package that supplies the first font on the Linux list.</summary>
    public const string LinuxPackage = "fonts-wqy-microhei";

    private static readonly string[] Linux =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
    ];

    private static readonly string[] Windows = ["msyh.ttc", "msyh.ttf", "simhei.ttf", "simsun.ttc"];

    private static readonly string[] MacOs =
    [
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        "/System/Library/Fonts/STHeiti Light.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    /// <summary>The path of the first font on this system's list that exists, or null.</summary>
    public static string? Find(Func<string, bool> exists)
    {
        foreach (var path in Candidates())
        {
            if (exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>The line the player sees when no font is found: what to install.</summary>
    public static string MissingMessage() =>
        OperatingSystem.IsWindows() ? "No interface font found: the game needs Microsoft YaHei or SimHei in the Windows fonts folder."
        : OperatingSystem.IsMacOS() ? "No interface font found: the game needs PingFang or STHeiti in /System/Library/Fonts."
        : $"No interface font found: install the package {LinuxPackage} (sudo apt-get install {LinuxPackage}).";

    private static IEnumerable<string> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            foreach (var name in Windows)
            {
                yield return Path.Combine(folder, name);
            }
        }
        else
        {
            foreach (var path in OperatingSystem.IsMacOS() ? MacOs : Linux)
            {
                yield return path;
            }
        }
    }
}

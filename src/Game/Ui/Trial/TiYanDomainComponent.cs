/*
 * Looks up the parts of one bar row once, at construction, so TiYanJieSuan can set texts, levels
 * and the marker without searching the row again. A missing child or component leaves its property
 * null, and the settlement then skips that part.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>One bar row of the settlement, found under its row by child path: the level now, after collecting, and after collecting doubled.</summary>
public sealed class TiYanDomainComponent
{
    public const string LeftDescPath = "progressFrame/progress/left/leftDesc";
    public const string RightDescPath = "progressFrame/progress/right/rightDesc";
    public const string IconPath = "Image";
    public const string ProgressPath = "progressFrame/progress";
    public const string Progress1Path = "progressFrame/progress1";
    public const string Progress2Path = "progressFrame/progress2";
    /// <summary>
    /// Lies inside the current-level bar, as both end labels do, so renaming or moving that bar
    /// loses all three; the Image at IconPath is the row's direct child.
    /// </summary>
    public const string DoubleMarkPath = "progressFrame/progress/Image";

    public TiYanDomainComponent(Node row)
    {
        leftDesc = row.Find(LeftDescPath)?.GetComponent<Label>();
        rightDesc = row.Find(RightDescPath)?.GetComponent<Label>();
        propertyIconImg = row.Find(IconPath)?.GetComponent<Image>();
        propertyProgress = row.Find(ProgressPath)?.GetComponent<ProgressBar>();
        propertyProgress1 = row.Find(Progress1Path)?.GetComponent<ProgressBar>();
        propertyProgress2 = row.Find(Progress2Path)?.GetComponent<ProgressBar>();
        doubImg = row.Find(DoubleMarkPath);
    }

    public Label? leftDesc { get; }

    public Label? rightDesc { get; }

    public Image? propertyIconImg { get; }

    public ProgressBar? propertyProgress { get; }

    public ProgressBar? propertyProgress1 { get; }

    public ProgressBar? propertyProgress2 { get; }

    /// <summary>
    /// Kept as a node because the settlement switches it on only when collecting raises the level.
    /// </summary>
    public Node? doubImg { get; }
}

using Quadrangle.Content.Pictures;

namespace Quadrangle.Content.Screens.SpecialEvents;

/// <summary>
/// One event banner: the building it happens at (wall and trim colours), the mood of its sky, and the motif
/// drawn large in front: the good events' fish guest, or the bad events' crowd of signs.
/// </summary>
internal sealed record BannerDesign(int ImageId, bool Good, string Wall, string Trim, Action<IconPen> Motif);

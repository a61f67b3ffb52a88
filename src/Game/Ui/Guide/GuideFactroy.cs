/*
 * Turns a row's kind and text fields into a parsed step: the kind picks the class, and for camera
 * and touch steps the first field picks the variant. An unknown kind or touch target gives null,
 * which callers must handle, while an unknown camera target still gives a plain FollowGuide that
 * moves on when started. The Read helpers replace missing or malformed fields with defaults.
 */
using System.Globalization;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>Makes step objects from the guide table's rows (the name keeps its historical spelling: "factory").</summary>
public sealed class GuideFactroy : SingletonBase<GuideFactroy>
{
    /// <summary>A step of kind <paramref name="guideType"/> with its data, or null when the kind or its target is not one the tutorial knows.</summary>
    public GuideBase? CreateGuide(string? guideType, string[]? data)
    {
        data ??= [];
        // TryParse also accepts numbers written as text, so IsDefined is needed to refuse values
        // that have no member.
        if (!Enum.TryParse<GuideType>(guideType, out var kind) || !Enum.IsDefined(kind))
        {
            return null;
        }

        switch (kind)
        {
            case GuideType.Dialog:
                var dialog = new DialogGuide();
                dialog.Parse(data);
                return dialog;
            case GuideType.Flow:
                // Compared as exact names, so "1" does not select Student here, though the enum
                // parsing of the touch branch accepts numbers.
                FollowGuide follow = ReadText(data, 0) switch
                {
                    nameof(FollowTargetType.Room) => new RoomFollowGuide(),
                    nameof(FollowTargetType.Student) => new StudentFollowGuide(),
                    _ => new FollowGuide(),
                };
                follow.Parse(data);
                return follow;
            case GuideType.Touch:
                if (!Enum.TryParse<TouchTargetType>(ReadText(data, 0), out var target) || !Enum.IsDefined(target))
                {
                    return null;
                }

                TouchGuide? touch = target switch
                {
                    TouchTargetType.Room or TouchTargetType.Building => new RoomTouchGuide { targetType = target },
                    TouchTargetType.UI => new UITouchGuide(),
                    _ => null,
                };
                touch?.Parse(data);
                return touch;
            default:
                return null;
        }
    }

    public static string ReadText(string[] data, int index) => index < data.Length ? data[index] ?? "" : "";

    /// <summary>
    /// Text that is missing, malformed or too large for an int gives 0: "12" gives 12, "1.5" gives
    /// 0.
    /// </summary>
    public static int ReadInt(string[] data, int index) =>
        int.TryParse(ReadText(data, index), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// The invariant culture fixes the dot as decimal mark, so "1.5" reads the same under every
    /// system language and "1,5" gives 0.
    /// </summary>
    public static float ReadFloat(string[] data, int index) =>
        float.TryParse(ReadText(data, index), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}

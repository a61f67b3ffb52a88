using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.SpecialEvents;

/// <content>What one request shows.</content>
public sealed partial class Dialog
{
    /// <summary>
    /// The content of one dialog, copied by value wherever it is handed on. <see cref="step"/> and
    /// <see cref="round"/> tie a special event's dialog to the step and the start it was shown for, so that it
    /// settles by what it showed however many dialogs are open; an incident's dialog leaves them at 0.
    /// </summary>
    public readonly record struct DialogInfoDomain(
        DialogType type,
        string title,
        string des,
        string okBtnText,
        string adBtnText,
        int adType,
        SpecialAwardType awardType,
        float awardValue,
        string awardDes,
        int imageId)
    {
        public SEStep step { get; init; }

        public int round { get; init; }
    }

    /// <summary>The picture an award line shows for one kind of award.</summary>
    public readonly record struct AwardIcon(SpecialAwardType type, Engine.Rendering.Sprite sprite);
}

using System.Collections;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>A camera step: the camera goes to a room or follows a student until it reaches a stage.</summary>
public class FollowGuide : GuideBase
{
    public FollowGuide() => type = GuideType.Flow;

    public Node? target { get; protected set; }

    public FollowTargetType targetType { get; protected init; }

    public virtual void Parse(string[] data)
    {
    }

    /// <summary>A camera step with nothing to go to has nothing to wait for either: it moves on at once.</summary>
    public override IEnumerator StartUp()
    {
        Log.Warning("Guide camera step without a room or a student; skipped");
        IsActive = true;
        Next();
        yield break;
    }
}

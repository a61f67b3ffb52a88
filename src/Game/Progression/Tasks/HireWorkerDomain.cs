using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Progression.Tasks;

/// <summary>The goal "employ so many staff of a kind": target "role id,count".</summary>
public sealed class HireWorkerDomain : TaskDomain
{
    /// <summary>The staff recruitment pop-up.</summary>
    public const string RecruitPopup = "ZhaoMuYuanGong";

    public HireWorkerDomain(TaskConfig config)
        : base(config)
    {
        roleId = (RoleID)Field(0);
        targetValue = Field(1);
    }

    public RoleID roleId { get; }

    public override bool GotoTarget()
    {
        EventManager.OnPopUI.BroadCastEvent(RecruitPopup);
        return true;
    }
}

using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters.Students;

// Admission, graduation and drop-out, with their payments.
public sealed partial class Student
{
    /// <summary>Text keys of the payment numbers: admission, drop-out and graduation.</summary>
    public const string AdmissionText = "text_7";

    public const string DropOutText = "text_8";

    public const string GraduationText = "text_9";

    /// <summary>What a drop-out costs the school; charged and shown as the same amount.</summary>
    public const float DropOutPenalty = Core.Data.Config.STUDENT_RUXUE_MONEY;

    /// <summary>The admission payment as the registration desk shows it before the student pays.</summary>
    public static float AdmissionMoney =>
        CardSystem.GetInCome(CardSystem.CardInComeType.Admission, 0) * Core.Data.Config.STUDENT_RUXUE_MONEY
        * GameDataManager.instance.GetStarBuffFactor(StarAwardsType.StartSchoolIncome);

    public static float GraduationMoney =>
        CardSystem.GetInCome(CardSystem.CardInComeType.Graduation, 0) * Core.Data.Config.STUDENT_BIYE_MONEY
        * GameDataManager.instance.GetStarBuffFactor(StarAwardsType.FinishSchoolIncome);

    /// <summary>Admission: the student takes the first free bed, pays and gets its save record.</summary>
    public void Register()
    {
        RegisterPointUid = GameManager.GetInstance()!.RoleRegisterPoint(ItemID.Chuang, RoleID.XueSheng);
        IsStudentRegistered = true;
        var amount = AdmissionMoney;
        GameDataManager.instance.AddMoney(amount);
        EventManager.OnShowEarnUI.BroadCastEvent(amount, AdmissionText);
        EventManager.OnStudentRegister.BroadCastEvent();
        CheckEventPriority();
        updateSaveData();
        EventManager.OnStudentInfoChange.BroadCastEvent();
    }

    /// <summary>Graduation: money in, the bed and record given up, off to the line-up (the gown goes on there).</summary>
    public void biYe()
    {
        if (!IsStudentRegistered)
        {
            return;
        }

        var campus = GameManager.GetInstance()!;
        campus.GraduatingStudent++;
        if (IsInCameraView() && EffectManager.HasInstance())
        {
            EffectManager.GetInstance().PlayParticle(ParticleName.QieHuan, Node.Position, default, default, null);
        }

        ShowDialogBubble(DialogBubbleType.FinishSchool);
        IsStudentRegistered = false;
        var amount = GraduationMoney;
        GameDataManager.instance.AddMoney(amount);
        EventManager.OnShowEarnUI.BroadCastEvent(amount, GraduationText);
        GameDataManager.instance.RemoveStudent(RegisterPointUid);
        Leave.IsGraduation = true;
        Leave.GraduationIdx = campus.GraduatingStudent - 1;
        TransitionToEvent(Leave);
        RegisterPointUid = 0;
        GameDataManager.instance.GetMapData().graduationNum++;
        Progression.Tasks.TaskManager.instance.UpdateNormalTask(TaskType.Graduation, 1);
        EventManager.OnStudentBiYe.BroadCastEvent();
        EventManager.OnStudentInfoChange.BroadCastEvent();
    }

    /// <summary>
    /// Cap and gown in place of the chef's whites. Worn from the moment the graduate sets off for the line-up, not
    /// from graduation itself: a student who graduates at six is still asleep until the bed lets it go.
    /// </summary>
    public void PutOnGown()
    {
        SetObjectShow(RE_Leave.CapAndGown);
        ShowChefClothes(false);
    }

    /// <summary>Drop-out: the school pays the penalty, the bed and record are given up, and the student walks out.</summary>
    public void tuiXue()
    {
        if (!IsStudentRegistered)
        {
            return;
        }

        ShowDialogBubble(DialogBubbleType.LeaveSchool);
        IsStudentRegistered = false;
        GameDataManager.instance.CostMoney(DropOutPenalty);
        EventManager.OnShowEarnUI.BroadCastEvent(-DropOutPenalty, DropOutText);
        GameDataManager.instance.RemoveStudent(RegisterPointUid);
        EventManager.OnStudentTuiXue.BroadCastEvent();
        EventManager.OnStudentInfoChange.BroadCastEvent();
        Leave.IsGraduation = false;
        TransitionToEvent(Leave);
        RegisterPointUid = 0;
    }

    /// <summary>Inside the campus camera's view, without the on-screen margin.</summary>
    private bool IsInCameraView()
    {
        var camera = GameManager.HasInstance() ? GameManager.GetInstance()!.MainCamera ?? Camera.Main : Camera.Main;
        if (camera == null)
        {
            return false;
        }

        var v = camera.WorldToViewportPoint(Node.Position);
        return v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }
}

namespace Quadrangle.Content.Characters;

/// <summary>The joints of the one rig that every person of the campus is built on.</summary>
public enum Bone
{
    Root,
    Pelvis,
    Spine,
    Neck,
    Head,
    LClavicle,
    LUpperArm,
    LForearm,
    LHand,
    RClavicle,
    RUpperArm,
    RForearm,
    RHand,
    RFinger0,
    LThigh,
    LCalf,
    LFoot,
    RThigh,
    RCalf,
    RFoot,
}

using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>The advert car: it drives in along the campus road, waits to be tapped, and drives away when its offer closes.</summary>
public sealed class AdsCar : AdsBehaviourBase
{
    public const int DriveIn = 1;
    public const int DriveAway = 2;

    /// <summary>The car's start place on each campus; the trial campus shares the engineering campus's road.</summary>
    public static readonly IReadOnlyDictionary<MapID, Vector3> StartPositions = new Dictionary<MapID, Vector3>
    {
        [MapID.QingBei] = new(193.91f, 0f, -107.76f),
        [MapID.ChuShi] = new(158.2f, 0f, -320.2f),
        [MapID.JiXie] = new(208.9f, 0f, -244.8f),
        [MapID.TiYan] = new(208.9f, 0f, -244.8f),
    };

    /// <summary>The exhaust puffs, on while the car moves.</summary>
    public Node? particle { get; set; }

    /// <summary>Where the car's sounds come from.</summary>
    public Node? bone { get; set; }

    public SoundName comeSound { get; set; } = SoundName.PiaoYiShaChe;

    public SoundName leaveSound { get; set; } = SoundName.ChaoPaoQiBu;

    public override void ResetPosition() => PlaceOn(StartPositions);

    public override void PlayIn()
    {
        particle?.SetActive(true);
        SetStatus(DriveIn);
        PlaySound(comeSound, bone ?? Node);
    }

    public override void Arrive()
    {
        base.Arrive();
        particle?.SetActive(false);
    }

    public override void PlayOut()
    {
        SetStatus(DriveAway);
        particle?.SetActive(true);
        PlaySound(leaveSound, bone ?? Node);
        SetWaiting(false);
    }
}

using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>The headmaster on the lawn: he idles between offers and takes a phone call when his offer is ready.</summary>
public sealed class AdsSchoolMaster : AdsBehaviourBase
{
    /// <summary>The idle poses are 1 to this; the last one holds the phone.</summary>
    public const int IdlePoses = 4;

    public const int PhoneCall = 5;

    /// <summary>The headmaster's start place on each campus; the trial campus shares the engineering campus's.</summary>
    public static readonly IReadOnlyDictionary<MapID, Vector3> StartPositions = new Dictionary<MapID, Vector3>
    {
        [MapID.QingBei] = new(74.04f, 0.27f, 13.27f),
        [MapID.ChuShi] = new(73.24f, 0f, -261.88f),
        [MapID.JiXie] = new(71.2f, 0f, -100.2f),
        [MapID.TiYan] = new(71.2f, 0f, -100.2f),
    };

    // The call clip loops while he waits, and may still be fading out after he hangs up: its start event counts
    // once per call, from the moment the call begins.
    private bool _arrivalArmed;

    public SoundName callSound { get; set; } = SoundName.DianHua;

    /// <summary>The phone model in his hand.</summary>
    public Node? cellPhone { get; set; }

    /// <summary>The idle pose he stands in now, 1 to 4.</summary>
    public int randomStatus { get; private set; } = 1;

    public override void Init(Node container)
    {
        base.Init(container);
        DrawIdlePose();
    }

    public override void ResetPosition() => PlaceOn(StartPositions);

    public override void PlayIn()
    {
        _arrivalArmed = true;
        PlaySound(callSound, Node);
        cellPhone?.SetActive(true);
        SetStatus(PhoneCall);
    }

    /// <summary>The call clip began: the first time in this call he becomes tappable.</summary>
    public override void Arrive()
    {
        if (!_arrivalArmed)
        {
            return;
        }

        _arrivalArmed = false;
        base.Arrive();
    }

    public override void PlayOut()
    {
        _arrivalArmed = false;
        DrawIdlePose();
        SetWaiting(false);
        StartDelay();
    }

    /// <summary>Only the arrival at the very start of the call clip.</summary>
    protected override void AddAniEvent()
    {
        AddEvent(ani, aniArriveName, ArriveEvent, 0f);
    }

    private void DrawIdlePose()
    {
        randomStatus = GameRandom.Range(1, IdlePoses + 1);
        cellPhone?.SetActive(randomStatus == IdlePoses);
        SetStatus(randomStatus);
    }
}

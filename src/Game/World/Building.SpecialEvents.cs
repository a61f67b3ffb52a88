using System.Collections;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Game.World;

// The spots of the special events, the dancing fish and the timed buff of a good event.
public sealed partial class Building
{
    private const int BuffSeconds = 600;
    private const int DoubleBuffSeconds = 1200;

    private Node? _fxBuff1;
    private Node? _fxBuff2;
    private Node? _fxBuff3;
    private int _buffTime;
    private SEPoint _goodSEPoint = new();
    private SEPoint _badSEPoint = new();
    private Node? _seRole;
    private Routine? _buffRoutine;

    public SpecialAwardType BuffType { get; private set; }

    /// <summary>Value of the running buff: a multiplier for money and time buffs.</summary>
    public float BuffValue { get; private set; }

    public bool IsBuffed { get; private set; }

    /// <summary>Seconds left of the running buff.</summary>
    public int BuffTimeLeft => _buffTime;

    public SEPoint GoodSEPoint => _goodSEPoint;

    /// <summary>The dancing fish, once a good event has made it.</summary>
    public Node? SERole => _seRole;

    /// <summary>A random bad event spot, or null when the building has none.</summary>
    public Node? GetBadSEPoint() =>
        _badSEPoint.eventPoints.Count == 0 ? null : _badSEPoint.eventPoints[GameRandom.Range(0, _badSEPoint.eventPoints.Count)];

    public List<Node> GetBadSEPoints() => _badSEPoint.eventPoints;

    /// <summary>Shows the dancing fish with its exclamation mark at a random good event spot.</summary>
    public void StartGoodSE()
    {
        if (_goodSEPoint.eventPoints.Count == 0)
        {
            return;
        }

        var spot = _goodSEPoint.eventPoints[GameRandom.Range(0, _goodSEPoint.eventPoints.Count)];
        var fish = PlaceFish(spot);
        if (fish == null)
        {
            return;
        }

        fish.Find(WorldNames.DanceFishMark)?.SetActive(true);
        fish.Rotation = spot.Rotation;
    }

    /// <summary>Starts a good-event buff of 600 seconds (1200 when doubled); a running one keeps the longer time left.</summary>
    public void StartGoodSEBuff(bool isDouble, SpecialAwardType type, float buffValue)
    {
        var show = _goodSEPoint.showPoint;
        var fish = show == null ? null : PlaceFish(show);
        if (fish != null)
        {
            fish.Find(WorldNames.DanceFishModel)?.GetComponent<Animator>()?.Play(GameRandom.Pick(ActionName.Yu_TiaoWu));
            fish.Rotation = show!.Rotation;
            fish.Find(WorldNames.DanceFishMark)?.SetActive(false);
        }

        var duration = isDouble ? DoubleBuffSeconds : BuffSeconds;
        IsBuffed = true;
        BuffType = type;
        _buffTime = Math.Max(_buffTime, duration);
        BuffValue = buffValue;
        BuffFx(type)?.SetActive(true);
        if (BuffNotice(type) is { } notice)
        {
            // The notice counts down the buff just given, even when an earlier one leaves more time.
            EventManager.OnLeftUIShow.BroadCastEvent(notice, duration);
        }

        if (_buffRoutine is not { IsRunning: true })
        {
            _buffRoutine = StartRoutine(GoodSEBuffRoutine());
        }
    }

    /// <summary>Hides the fish and the effect of the current buff.</summary>
    public void EndGoodSE()
    {
        _seRole?.SetActive(false);
        BuffFx(BuffType)?.SetActive(false);
    }

    private SEPoint ReadSpots(string path, bool withShow)
    {
        var spots = new SEPoint();
        var parent = Node.Find(path);
        if (parent == null)
        {
            return spots;
        }

        foreach (var child in parent.Children)
        {
            if (child.Name.StartsWith(WorldNames.SEEventPrefix, StringComparison.Ordinal))
            {
                spots.eventPoints.Add(child);
            }
            else if (withShow && child.Name.StartsWith(WorldNames.SEShowPrefix, StringComparison.Ordinal))
            {
                spots.showPoint = child;
            }
        }

        return spots;
    }

    private Node? PlaceFish(Node spot)
    {
        if (!_seRole.IsAlive())
        {
            _seRole = Templates.Instantiate(WorldNames.DanceFishTemplate, spot);
            if (_seRole == null)
            {
                return null;
            }
        }

        _seRole.SetActive(true);
        _seRole.SetParent(spot, false);
        _seRole.LocalPosition = default;
        return _seRole;
    }

    private static LeftUIName? BuffNotice(SpecialAwardType type) => type switch
    {
        >= SpecialAwardType.CleanBuff and <= SpecialAwardType.StudyBuff => LeftUIName.PropertyBuff,
        SpecialAwardType.TimeBuff => LeftUIName.SpeedBuff,
        SpecialAwardType.MoneyBuff => LeftUIName.MoneyBuff,
        _ => null,
    };

    private Node? BuffFx(SpecialAwardType type) => type switch
    {
        >= SpecialAwardType.CleanBuff and <= SpecialAwardType.StudyBuff => _fxBuff3,
        SpecialAwardType.TimeBuff => _fxBuff2,
        SpecialAwardType.MoneyBuff => _fxBuff1,
        _ => null,
    };

    private IEnumerator GoodSEBuffRoutine()
    {
        while (_buffTime > 0)
        {
            _buffTime--;
            yield return Wait.Seconds(1f);
        }

        IsBuffed = false;
        Characters.SpecialEvents.SpecialEventManager.instance.RemoveBuffType(BuffType);
        EndGoodSE();
    }
}

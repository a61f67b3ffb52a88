using System.Collections;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.World.Services;

/// <summary>
/// Shared shading and effects: the day and night shading of the campus by the clock, the pulsing highlight of an
/// item's next level, and pooled particle effects by name, among them the reward fly-ins whose credit runs at a
/// fixed moment of the effect. Kept for the whole process.
/// </summary>
public sealed partial class EffectManager : MonoSingleton<EffectManager>
{
    /// <summary>The shading parameter that night darkens.</summary>
    public const string DayToNightParameter = "_DayToNight";

    /// <summary>The share of the night shading that half-hard materials take.</summary>
    public const float HalfHardShare = 0.2f;

    private const float ShadingStep = 0.01f;
    private const float NightValue = 1.5f;
    private const int DawnHour = 6;
    private const int DayFromHour = 7;
    private const int DayToHour = 17;
    private const int DuskHour = 18;
    private const float MinutesPerHour = 60f;

    private static bool _isInit;

    private readonly Dictionary<MaterialType, List<Material>> _materialDic = [];
    private readonly List<Material> _lvUpMaterials = [];
    private readonly Dictionary<string, Material> _lvUpMatertrialDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> tempBeforeGreenItemMaterials = new(StringComparer.Ordinal);
    private readonly List<Material> blinkMaterials = [];
    private readonly Dictionary<ParticleName, string> _ParticleDic = [];
    private readonly Dictionary<ParticleName, Queue<Node>> _particlePool = [];
    private readonly List<PendingCredit> _pending = [];
    private readonly List<Material> _scratch = [];
    private readonly Action _onSuspending;
    private bool isBlink;
    private bool isGreenBlink;
    private float preDayNightValue = -1f;
    private int _lightMinute = -1;

    static EffectManager()
    {
        Runtime.OnReset(() => _isInit = false);
        Global.EffectManagerReady = static () => _isInit;
    }

    public EffectManager() => _onSuspending = RunPendingCredits;

    /// <summary>Which materials a map holds: blinking item materials, or those night shades fully or by a fifth.</summary>
    public enum MaterialType
    {
        LvUpItem = 0,
        Hard = 1,
        HalfHard = 2,
    }

    /// <summary>Set at the end of <see cref="Init"/>; one of the game's ready flags.</summary>
    public static bool IsInit => _isInit;

    /// <summary>The see-through green ghost of an item not built yet.</summary>
    public Material? GreenLvItemMaterial { get; set; }

    public List<MaterialMap> MaterialMaps { get; } = [];

    public List<ParticleMap> ParticleMaps { get; } = [];

    /// <summary>The shading value of this frame.</summary>
    public float curDayNightValue { get; private set; }

    /// <summary>Completion actions of playing effects that have not run yet.</summary>
    public int PendingCreditCount => _pending.Count;

    /// <summary>
    /// The night shading for a clock time: none from 7:00 to 17:59, full (1.5) from 19:00 to 5:59, and a linear
    /// fade over the dawn hour (6) and the dusk hour (18).
    /// </summary>
    public static float DayNightValue(int hour, int minute) => hour switch
    {
        >= DayFromHour and <= DayToHour => 0f,
        DawnHour => (1f - (minute / MinutesPerHour)) * NightValue,
        DuskHour => minute * NightValue / MinutesPerHour,
        _ => NightValue,
    };

    /// <summary>Puts the night shading on every hard material and a fifth of it on every half-hard one.</summary>
    public void setDayToNight(float value)
    {
        foreach (var material in Materials(MaterialType.Hard))
        {
            material.SetFloat(DayToNightParameter, value);
        }

        foreach (var material in Materials(MaterialType.HalfHard))
        {
            material.SetFloat(DayToNightParameter, value * HalfHardShare);
        }
    }

    /// <summary>
    /// Plays a pooled effect at <paramref name="pos"/>, facing <paramref name="dir"/> and at
    /// <paramref name="scale"/> unless they are zero; <paramref name="delayAction"/> runs once at the effect's
    /// fixed moment. A name without a template logs an error and runs nothing.
    /// </summary>
    public void PlayParticle(ParticleName name, Vector3 pos, Vector3 dir, Vector3 scale, Action? delayAction)
    {
        var instance = TakeInstance(name);
        if (instance == null)
        {
            Log.Error("没有找到该粒子:" + name);
            return;
        }

        instance.SetActive(true);
        instance.Position = pos;
        if (dir != Vector3.Zero)
        {
            instance.LookAt(pos + dir);
        }

        if (scale != Vector3.Zero)
        {
            instance.LocalScale = scale;
        }

        switch (Classify(name))
        {
            case TimingClass.Screen:
                PlayUIEffect(name, instance, delayAction);
                break;
            case TimingClass.Object:
                RestartAll(instance);
                var own = instance.GetComponent<ParticleSystem>();
                StartRoutine(collectParticle(name, instance, ObjectCreditDelay, (own?.Duration ?? 0f) - ObjectTailTrim, delayAction));
                break;
            default:
                var first = instance.GetComponentInChildren<ParticleSystem>();
                first?.Stop(true);
                first?.Play();
                StartRoutine(collectParticle(name, instance, first?.StartDelay ?? 0f, (first?.Duration ?? 0f) + (first?.StartLifetime.Max ?? 0f), delayAction));
                break;
        }
    }

    /// <summary>
    /// Places a fly-in for the screen: its root by the counter it flies to, its burst in the middle of the view,
    /// both a fixed distance in front of the camera; the credit runs when its glow starts.
    /// </summary>
    public void PlayUIEffect(ParticleName name, Node instance, Action? delayAction)
    {
        var target = name switch
        {
            ParticleName.UICard => CardCounter,
            ParticleName.UIDiamond => DiamondCounter,
            _ => MoneyCounter,
        };
        var camera = Camera.Main;
        if (camera != null)
        {
            instance.Position = camera.ViewportToWorldPoint(new Vector3(target, ScreenEffectDepth));
            var burst = instance.FindDeep(BurstChild);
            if (burst != null)
            {
                burst.Position = camera.ViewportToWorldPoint(new Vector3(ViewCentre, ScreenEffectDepth));
            }
        }

        RestartAll(instance);
        var glow = instance.FindDeep(GlowChild)?.GetComponent<ParticleSystem>();
        StartRoutine(collectParticle(name, instance, glow?.StartDelay ?? 0f, glow?.Duration ?? 0f, delayAction));
    }

    /// <summary>Waits, runs the completion action once, waits again, and pools the effect.</summary>
    public IEnumerator collectParticle(ParticleName name, Node instance, float startDelay, float endDelay, Action? delayAction)
    {
        var credit = delayAction == null ? null : new PendingCredit(delayAction);
        if (credit != null)
        {
            _pending.Add(credit);
        }

        yield return Wait.Seconds(startDelay);
        if (credit != null)
        {
            _pending.Remove(credit);
            credit.Run();
        }

        yield return Wait.Seconds(endDelay);
        if (!_particlePool.TryGetValue(name, out var pool))
        {
            pool = new Queue<Node>();
            _particlePool[name] = pool;
        }

        pool.Enqueue(instance);
        instance.SetActive(false);
    }

    /// <summary>
    /// Runs every completion action still waiting, once each. The game calls this before it saves on going to the
    /// background and on quitting, so that a reward already granted is never lost with an effect cut short.
    /// </summary>
    public void RunPendingCredits()
    {
        while (_pending.Count > 0)
        {
            var credit = _pending[0];
            _pending.RemoveAt(0);
            credit.Run();
        }
    }

    protected override void Init()
    {
        foreach (var map in MaterialMaps)
        {
            if (!_materialDic.TryAdd(map.Type, [.. map.Materials]))
            {
                throw new InvalidOperationException($"Material type {map.Type} is mapped twice.");
            }

            if (map.Type != MaterialType.LvUpItem)
            {
                continue;
            }

            foreach (var material in map.Materials)
            {
                if (!_lvUpMatertrialDic.TryAdd(material.Name, material))
                {
                    throw new InvalidOperationException($"Level-up material {material.Name} is mapped twice.");
                }

                _lvUpMaterials.Add(material);
            }
        }

        foreach (var map in ParticleMaps)
        {
            _ParticleDic[map.name] = map.particle;
        }

        Application.Suspending += _onSuspending;
        _isInit = true;
    }

    protected override void Update()
    {
        var pulse = (float)Math.Abs(Math.Sin(2.0 * Engine.Time.Elapsed));
        if (isBlink)
        {
            var value = (pulse * BlinkSwing) + BlinkFloor;
            foreach (var material in blinkMaterials)
            {
                material.SetFloat(MaterialParameters.Blink, value);
            }
        }

        if (isGreenBlink && GreenLvItemMaterial != null)
        {
            GreenLvItemMaterial.SetFloat(MaterialParameters.Preview, (pulse * GreenSwing) + GreenFloor);
        }

        ShadeByClock();
    }

    protected override void OnDestroy()
    {
        Application.Suspending -= _onSuspending;
        setDayToNight(0f);
        base.OnDestroy();
    }

    private void ShadeByClock()
    {
        if (!TimeManager.HasInstance())
        {
            return;
        }

        var clock = TimeManager.GetInstance();
        var hour = clock.Hour;
        var minute = clock.minute;
        var v = DayNightValue(hour, minute);
        curDayNightValue = v;
        if (MathF.Abs(v - preDayNightValue) > ShadingStep)
        {
            preDayNightValue = v;
            setDayToNight(v);
        }

        // The sun, the ambient light and the lit windows follow the same clock, once per game minute.
        var dayMinute = (hour * (int)MinutesPerHour) + minute;
        if (dayMinute != _lightMinute)
        {
            _lightMinute = dayMinute;
            DayLight.Apply(hour + (minute / MinutesPerHour));
        }
    }

    private List<Material> Materials(MaterialType type)
    {
        if (_materialDic.TryGetValue(type, out var list))
        {
            return list;
        }

        _scratch.Clear();
        return _scratch;
    }

    private Node? TakeInstance(ParticleName name)
    {
        if (_particlePool.TryGetValue(name, out var pool) && pool.Count > 0)
        {
            return pool.Dequeue();
        }

        return _ParticleDic.TryGetValue(name, out var path) ? Templates.Instantiate(path, Node) : null;
    }

    private static void RestartAll(Node instance)
    {
        var systems = new List<ParticleSystem>();
        instance.GetComponentsInChildren(systems);
        foreach (var system in systems)
        {
            system.Stop(true);
            system.Play();
        }
    }

    private static TimingClass Classify(ParticleName name) => name switch
    {
        ParticleName.UIMoney or ParticleName.UIDiamond or ParticleName.UICard => TimingClass.Screen,
        ParticleName.ObjectMoney or ParticleName.ObjectDiamond => TimingClass.Object,
        _ => TimingClass.World,
    };

    /// <summary>When an effect's completion action runs: at the glow, shortly after the start, or after the first system's delay.</summary>
    private enum TimingClass
    {
        World,
        Screen,
        Object,
    }

    /// <summary>A completion action that runs at most once, whether its effect reaches its moment or the game suspends first.</summary>
    private sealed class PendingCredit(Action action)
    {
        private Action? _action = action;

        public void Run()
        {
            var action = _action;
            _action = null;
            action?.Invoke();
        }
    }
}

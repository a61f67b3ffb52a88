using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Particles;

/// <summary>
/// Emits and moves particles at its node: a steady rate and bursts over cycles of <see cref="Duration"/>
/// seconds, each particle with its own life, speed, size, colour and turn. Particles live in one fixed pool, so a
/// playing system allocates nothing; the renderer draws <see cref="Particles"/> as sprites.
/// </summary>
public sealed class ParticleSystem : Component
{
    public const float Gravity = 9.81f;

    /// <summary>Step of the simulation that fills a prewarmed system.</summary>
    private const float PrewarmStep = 1f / 30f;

    /// <summary>Bursts at the very start of a cycle count as reached when it begins.</summary>
    private const float StartCursor = -1e-5f;

    private static int _nextSeed = 1;

    private Particle[] _pool = [];
    private int _count;
    private Random _random = new(0);
    private float _time;
    private float _delayLeft;
    private float _emitDebt;
    private bool _prewarmPending;
    private bool _randomSeeded;

    static ParticleSystem() => Runtime.OnReset(() => _nextSeed = 1);

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>A looping system starts as if it had already run one whole cycle.</summary>
    public bool Prewarm { get; set; }

    public float StartDelay { get; set; }

    public bool PlayOnStart { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 5f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    public ParticleRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public ParticleRange StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public ParticleRange AngularVelocity { get; set; }

    /// <summary>The colour of new particles; content sets it per use, as a rarity's colour.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each new particle takes a random colour between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }

    /// <summary>Multiplies the start colour over each particle's life.</summary>
    public ParticleCurve? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life.</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }

    /// <summary>Share of the world's gravity that pulls the particles down.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleEmitterShape Shape { get; set; } = ParticleEmitterShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Size of the pool; no more particles than this live at once.</summary>
    public int MaxParticles { get; set; } = 1000;

    public ParticleLook Look { get; set; } = ParticleLook.SoftRound;

    /// <summary>Runs on real time, as interface effects do while the game's time stands still.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Seed of this system's randomness; fixed by creation order unless set.</summary>
    public int Seed { get; set; } = _nextSeed++;

    /// <summary>Played and not stopped; a non-looping system stops by itself once its cycle ended and its particles died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _time;

    public int ParticleCount => _count;

    /// <summary>The live particles, in simulation space; valid until the next step.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    /// <summary>Starts emitting from the start of a cycle; a system that is already emitting goes on.</summary>
    public void Play()
    {
        if (IsEmitting)
        {
            return;
        }

        IsPlaying = true;
        IsEmitting = true;
        _time = StartCursor;
        _delayLeft = StartDelay;
        _emitDebt = 0f;
        _prewarmPending = true;
    }

    /// <summary>Stops emitting; the live particles play out, or vanish with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var toWorld = SimulationSpace == ParticleSimulationSpace.World;
        var matrix = Node.LocalToWorld;
        var rotation = Node.Rotation;
        for (var i = 0; i < count && _count < _pool.Length; i++)
        {
            Spawn(toWorld, matrix, rotation);
        }
    }

    /// <summary>A particle position in world space, whatever the simulation space.</summary>
    public Vector3 ToWorld(Vector3 position) =>
        SimulationSpace == ParticleSimulationSpace.World ? position : Vector3.Transform(position, Node.LocalToWorld);

    /// <summary>Advances emission and every particle by <paramref name="seconds"/>.</summary>
    public void Simulate(float seconds)
    {
        if (_prewarmPending && IsEmitting)
        {
            // Read at the first step, so settings made right after playing still count.
            _prewarmPending = false;
            for (var t = 0f; Prewarm && Looping && t < Duration; t += PrewarmStep)
            {
                Simulate(PrewarmStep);
            }
        }

        MoveParticles(seconds);
        if (IsEmitting)
        {
            RunEmission(seconds);
        }

        if (IsPlaying && !IsEmitting && !Looping && _count == 0)
        {
            IsPlaying = false;
        }
    }

    /// <summary>Plays before the first frame rather than on creation, so the builder's settings are in place.</summary>
    protected override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void Update() => Simulate(IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void MoveParticles(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
        {
            var toLocal = Quaternion.Inverse(Node.Rotation);
            var scale = Node.LocalScale;
            gravity = Vector3.Transform(gravity, toLocal) / new Vector3(Nonzero(scale.X), Nonzero(scale.Y), Nonzero(scale.Z));
        }

        var i = 0;
        while (i < _count)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle takes the dead one's slot, so the live ones stay packed.
                _pool[i] = _pool[--_count];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var age = p.NormalizedAge;
            p.Size = SizeOverLifetime == null ? p.StartSize : p.StartSize * SizeOverLifetime.EvaluateFactor(age);
            p.Color = ColorOverLifetime == null ? p.StartColor : p.StartColor * ColorOverLifetime.EvaluateColor(age);
            i++;
        }
    }

    private void RunEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }

            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        var from = _time;
        var to = _time + dt;
        var cycleEnd = MathF.Max(Duration, 0f);
        _emitDebt += EmissionRate * MathF.Min(dt, MathF.Max(cycleEnd - MathF.Max(from, 0f), 0f));
        var rateCount = (int)_emitDebt;
        _emitDebt -= rateCount;
        var burstCount = 0;
        while (true)
        {
            burstCount += BurstsBetween(from, MathF.Min(to, cycleEnd));
            if (to < cycleEnd || !Looping || cycleEnd <= 0f)
            {
                break;
            }

            // The cycle wrapped: the rest of the step belongs to the next one.
            to -= cycleEnd;
            from = StartCursor;
            _emitDebt += EmissionRate * MathF.Min(to, cycleEnd);
            var more = (int)_emitDebt;
            _emitDebt -= more;
            rateCount += more;
        }

        Emit(rateCount + burstCount);
        _time = to;
        if (!Looping && to >= cycleEnd)
        {
            IsEmitting = false;
        }
    }

    private int BurstsBetween(float from, float to)
    {
        var count = 0;
        for (var i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            if (burst.Time > from && burst.Time <= to)
            {
                count += burst.Count;
            }
        }

        return count;
    }

    private void Spawn(bool toWorld, Matrix4x4 matrix, Quaternion rotation)
    {
        var (position, direction) = ShapePoint();
        if (toWorld)
        {
            position = Vector3.Transform(position, matrix);
            direction = Vector3.Transform(direction, rotation);
        }

        var size = StartSize.Pick(_random);
        var color = StartColorMax is { } max ? Color.Lerp(StartColor, max, _random.NextSingle()) : StartColor;
        _pool[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(_random),
            StartSize = size,
            Size = SizeOverLifetime == null ? size : size * SizeOverLifetime.EvaluateFactor(0f),
            StartColor = color,
            Color = ColorOverLifetime == null ? color : color * ColorOverLifetime.EvaluateColor(0f),
            Rotation = StartRotation.Pick(_random),
            AngularVelocity = AngularVelocity.Pick(_random),
            Age = 0f,
            Lifetime = MathF.Max(StartLifetime.Pick(_random), 1e-4f),
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        if (Shape == ParticleEmitterShape.Sphere)
        {
            var dir = RandomUnitVector();
            return (dir * ShapeRadius * MathF.Cbrt(_random.NextSingle()), dir);
        }

        var around = _random.NextSingle() * MathF.Tau;
        var reach = ShapeRadius * MathF.Sqrt(_random.NextSingle());
        var start = new Vector3(MathF.Cos(around) * reach, MathF.Sin(around) * reach, 0f);
        var cosTilt = 1f - (_random.NextSingle() * (1f - MathF.Cos(ShapeAngle * MathUtil.Deg2Rad)));
        var sinTilt = MathF.Sqrt(MathF.Max(0f, 1f - (cosTilt * cosTilt)));
        var spin = _random.NextSingle() * MathF.Tau;
        return (start, new Vector3(MathF.Cos(spin) * sinTilt, MathF.Sin(spin) * sinTilt, cosTilt));
    }

    private Vector3 RandomUnitVector()
    {
        var z = (_random.NextSingle() * 2f) - 1f;
        var around = _random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(MathF.Cos(around) * r, MathF.Sin(around) * r, z);
    }

    private void EnsurePool()
    {
        if (!_randomSeeded)
        {
            _randomSeeded = true;
            _random = new Random(Seed);
        }

        var size = Math.Max(MaxParticles, 0);
        if (_pool.Length != size)
        {
            var pool = new Particle[size];
            _count = Math.Min(_count, size);
            Array.Copy(_pool, pool, _count);
            _pool = pool;
        }
    }

    private static float Nonzero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}

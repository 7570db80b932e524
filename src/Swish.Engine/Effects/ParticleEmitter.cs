using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;

namespace Swish.Engine.Effects;

/// <summary>
/// A small CPU particle effect: particles are born at a rate and in bursts, fly, fall, shrink and fade, and die.
/// The host draws <see cref="Particles"/> as camera-facing quads with <see cref="Texture"/> (or <see cref="Sprite"/>).
/// Particles live in a fixed array of <see cref="MaxParticles"/>, so a playing emitter makes no garbage.
/// Set it up right after adding it; settings are read as particles are born.
/// </summary>
public sealed class ParticleEmitter : Component
{
    /// <summary>The pull that GravityMultiplier scales (world units per second squared).</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = new Particle[100];
    private int _count;
    private GameRandom? _random;
    private int? _seed;
    private double _cycleTime;
    private double _rateCarry;
    private float _duration = 1f;
    private FloatRange _lifetime = new(1f, 1f);

    // ---- emission ----

    /// <summary>Seconds of one emission cycle (bursts are timed within it).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"An emitter's duration must be positive, got {value}.");
    }

    /// <summary>Starts a new cycle after each one; otherwise emission stops after Duration.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Starts emitting whenever the emitter is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public float RatePerSecond { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Most particles alive at once; more are simply not born.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            if (value <= 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"MaxParticles must be at least 1, got {value}.");
            }

            if (value != _particles.Length)
            {
                var grown = new Particle[value];
                _count = Math.Min(_count, value);
                Array.Copy(_particles, grown, _count);
                _particles = grown;
            }
        }
    }

    /// <summary>Seed of this emitter's own random source; by default drawn from the engine's random when it wakes.</summary>
    public int? Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            if (value is int s)
            {
                _random = new GameRandom(s);
            }
        }
    }

    // ---- birth ----

    public FloatRange Lifetime
    {
        get => _lifetime;
        set => _lifetime = value.Min > 0f && value.Max >= value.Min
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"A particle lifetime range needs 0 < Min <= Max, got {value}.");
    }

    public FloatRange StartSpeed { get; set; } = new(1f, 1f);
    public FloatRange StartSize { get; set; } = new(0.1f, 0.1f);
    public FloatRange StartRotation { get; set; } = new(0f, 0f);

    /// <summary>Spin in degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = new(0f, 0f);

    public Color StartColor { get; set; } = Color.White;

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    /// <summary>Radius of the sphere and circle shapes.</summary>
    public float Radius { get; set; } = 0.5f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Local direction particles fly in (before the cone's spread); not used by the sphere shape.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees of the cone around Direction; 0 flies straight, 180 anywhere.</summary>
    public float ConeAngle { get; set; } = 25f;

    // ---- life ----

    /// <summary>Multiplier of the start size, from birth to death.</summary>
    public Ramp SizeOverLife { get; set; } = Ramp.One;

    /// <summary>Tint multiplied into the start colour, from birth to death.</summary>
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.White;

    /// <summary>Share of <see cref="Gravity"/> that pulls the particles (0 floats, 1 falls like a ball).</summary>
    public float GravityMultiplier { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.World;

    // ---- look ----

    public Texture? Texture { get; set; }

    /// <summary>Region of a texture to draw instead of the whole Texture.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Drawn with additive blending (glows, fire); otherwise alpha-blended (smoke, confetti).</summary>
    public bool Additive { get; set; }

    // ---- state ----

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Starts (or restarts) an emission cycle; live particles carry on.</summary>
    public void Play()
    {
        IsEmitting = true;
        _cycleTime = 0;
        _rateCarry = 0;
    }

    /// <summary>Stops emitting; live particles die out on their own unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits count particles now, playing or not (as many as fit).</summary>
    public void Emit(int count)
    {
        if (count <= 0)
        {
            return;
        }

        var toWorld = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        Spawn(count, toWorld, rotation);
    }

    /// <summary>Advances the effect by dt seconds: the registry calls it once a frame with scaled time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f || IsDestroyed)
        {
            return;
        }

        var local = Space == SimulationSpace.Local;
        var toWorld = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        var pull = Gravity * (GravityMultiplier * dt);
        if (local)
        {
            pull = Vector3.Transform(pull, Quaternion.Inverse(rotation));
        }

        var sizeOverLife = SizeOverLife;
        var colorOverLife = ColorOverLife;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            p.Velocity += pull;
            p.SimulatedPosition += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * sizeOverLife.At(t);
            p.Color = p.StartColor * colorOverLife.At(t);
            p.Position = local ? Vector3.Transform(p.SimulatedPosition, toWorld) : p.SimulatedPosition;
        }

        if (IsEmitting)
        {
            Run(dt, toWorld, rotation);
        }
    }

    protected override void Awake() => _random ??= new GameRandom(Engine.Random.Range(int.MinValue, int.MaxValue));

    protected override void OnEnable()
    {
        ParticleRegistry.Of(Engine).Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Engine.GetSystem<ParticleRegistry>()?.Remove(this);
        Stop(clear: true);
    }

    private void Run(float dt, Matrix4x4 toWorld, Quaternion rotation)
    {
        var from = _cycleTime;
        var to = from + dt;
        var rateTime = Looping ? dt : Math.Min(dt, _duration - from);
        _rateCarry += RatePerSecond * rateTime;

        // A hair of slack so 60 frames of 1/60 s at 10 per second make exactly 10.
        var n = (int)(_rateCarry + 1e-5);
        _rateCarry -= n;
        Spawn(n, toWorld, rotation);
        FireBursts(from, to, toWorld, rotation);

        if (to < _duration)
        {
            _cycleTime = to;
            return;
        }

        if (!Looping)
        {
            IsEmitting = false;
            return;
        }

        _cycleTime = to % _duration;
        FireBursts(0, _cycleTime, toWorld, rotation);
    }

    private void FireBursts(double from, double to, Matrix4x4 toWorld, Quaternion rotation)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            if (b.Time >= from && b.Time < to)
            {
                Spawn(b.Count, toWorld, rotation);
            }
        }
    }

    private void Spawn(int count, Matrix4x4 toWorld, Quaternion rotation)
    {
        var random = _random ??= new GameRandom(_seed ?? 1);
        var local = Space == SimulationSpace.Local;
        count = Math.Min(count, _particles.Length - _count);
        for (var k = 0; k < count; k++)
        {
            PickShapePoint(random, out var offset, out var direction);
            ref var p = ref _particles[_count++];
            var speed = StartSpeed.Draw(random);
            p.Age = 0f;
            p.Lifetime = _lifetime.Draw(random);
            p.StartSize = StartSize.Draw(random);
            p.Size = p.StartSize * SizeOverLife.Start;
            p.StartColor = StartColor;
            p.Color = StartColor * ColorOverLife.Start;
            p.Rotation = StartRotation.Draw(random);
            p.AngularVelocity = RotationSpeed.Draw(random);
            p.Position = Vector3.Transform(offset, toWorld);
            if (local)
            {
                p.SimulatedPosition = offset;
                p.Velocity = direction * speed;
            }
            else
            {
                p.SimulatedPosition = p.Position;
                p.Velocity = Vector3.Transform(direction, rotation) * speed;
            }
        }
    }

    private void PickShapePoint(GameRandom random, out Vector3 offset, out Vector3 direction)
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
                var unit = RandomUnitVector(random);
                offset = unit * (Radius * MathF.Cbrt(random.Value));
                direction = unit;
                return;
            case EmitterShape.Circle:
                var angle = random.Value * MathF.Tau;
                var r = Radius * MathF.Sqrt(random.Value);
                offset = new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
                break;
            case EmitterShape.Box:
                var size = BoxSize;
                offset = new Vector3((random.Value - 0.5f) * size.X, (random.Value - 0.5f) * size.Y, (random.Value - 0.5f) * size.Z);
                break;
            default:
                offset = Vector3.Zero;
                break;
        }

        direction = RandomInCone(random);
    }

    private Vector3 RandomInCone(GameRandom random)
    {
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * Mathf.Deg2Rad);

        // Uniform over the spherical cap: cos θ is uniform between cos(max) and 1.
        var cos = 1f - random.Value * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var phi = random.Value * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var right = Vector3.Normalize(Vector3.Cross(helper, axis));
        var up = Vector3.Cross(axis, right);
        return right * (sin * MathF.Cos(phi)) + up * (sin * MathF.Sin(phi)) + axis * cos;
    }

    private static Vector3 RandomUnitVector(GameRandom random)
    {
        var z = random.Value * 2f - 1f;
        var s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var phi = random.Value * MathF.Tau;
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }
}

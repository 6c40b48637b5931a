using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Particles;

/// <summary>
/// Particles simulated on the CPU once a frame (LateUpdate, scaled time): born at a rate and in bursts
/// within each cycle of <see cref="MainModule.duration"/>, moved by velocity and gravity, removed when their
/// lifetime runs out. Re-activating the object restarts a system that plays on awake. Live particles can be
/// read and written back, so other components can steer them.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private static readonly List<ParticleSystem> _live = new();

    public MainModule main = new();
    public EmissionModule emission = new();
    public ShapeModule shape = new();

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing;
    private bool _emitting;
    private float _cycleTime;
    private float _rateDebt;
    private int _nextBurst;

    static ParticleSystem() => EngineRuntime.AddResetHook(_live.Clear);

    /// <summary>Systems on active objects (for drawing).</summary>
    public static IReadOnlyList<ParticleSystem> All => _live;

    /// <summary>
    /// True from Play until Stop, or for a system that does not loop, until its cycle has ended and its
    /// last particle has died (steering components keep working on the particles still in flight).
    /// </summary>
    public bool isPlaying => _playing;

    /// <summary>True while new particles are born: playing and not past the end of a cycle that does not loop.</summary>
    public bool isEmitting => _emitting;

    /// <summary>True while playing or while stopped particles still live.</summary>
    public bool isAlive => _playing || _count > 0;

    public bool isStopped => !isAlive;

    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _cycleTime;

    /// <summary>Starts a cycle; a system still emitting is left alone, one whose particles are only playing out starts a new cycle.</summary>
    public void Play()
    {
        if (_emitting) return;
        _playing = true;
        _emitting = true;
        _cycleTime = 0f;
        _rateDebt = 0f;
        _nextBurst = 0;
        ParticleSimulation.Instance.Add(this);
    }

    /// <summary>Stops emitting; the living particles play out, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Clears and plays from the start.</summary>
    public void Restart()
    {
        Stop(clear: true);
        Play();
    }

    /// <summary>Births <paramref name="count"/> particles now (fewer when the system is full).</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (int i = 0; i < count && _count < _particles.Length; i++) _particles[_count++] = Spawn();
        ParticleSimulation.Instance.Add(this);
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(_count, buffer.Length);
        Array.Copy(_particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="count"/> of <paramref name="buffer"/>.</summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        EnsureCapacity();
        int n = Math.Clamp(count, 0, Math.Min(buffer.Length, _particles.Length));
        Array.Copy(buffer, _particles, n);
        _count = n;
    }

    /// <summary>The live particles, for drawing; positions as simulated (see <see cref="MainModule.simulationSpace"/>).</summary>
    public ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _count);

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        main.simulationSpace == ParticleSystemSimulationSpace.World ? p.position : transform.TransformPoint(p.position);

    protected override void OnEnable()
    {
        _live.Add(this);
        if (main.playOnAwake) Restart();
    }

    protected override void OnDisable()
    {
        _live.Remove(this);
        Stop(clear: true);
    }

    /// <summary>One step of <paramref name="dt"/> seconds; false once nothing is left to simulate.</summary>
    internal bool Simulate(float dt)
    {
        if (dt > 0f) Age(dt);
        if (_emitting) EmitFor(dt);
        if (!_emitting && _count == 0) _playing = false;
        return isAlive;
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * main.gravityModifier, 0f);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
        }
    }

    private void EmitFor(float dt)
    {
        float duration = MathF.Max(main.duration, 1e-3f);
        float end = _cycleTime + dt;
        while (true)
        {
            float until = MathF.Min(end, duration);
            if (emission.enabled)
            {
                while (_nextBurst < emission.bursts.Count && emission.bursts[_nextBurst].time <= until)
                    Emit(Math.Max(0, emission.bursts[_nextBurst++].count));
                _rateDebt += MathF.Max(0f, emission.rateOverTime) * (until - _cycleTime);
                int due = (int)_rateDebt;
                _rateDebt -= due;
                if (due > 0) Emit(due);
            }
            _cycleTime = until;
            if (end < duration) return;
            if (!main.loop) { _emitting = false; return; }
            end -= duration;
            _cycleTime = 0f;
            _nextBurst = 0;
            if (end <= 0f) return;
        }
    }

    private Particle Spawn()
    {
        var local = SpawnLocal(out var direction);
        float speed = main.startSpeed.Pick();
        bool world = main.simulationSpace == ParticleSystemSimulationSpace.World;
        var t = transform;
        float life = MathF.Max(0.001f, main.startLifetime.Pick());
        return new Particle
        {
            position = world ? t.TransformPoint(local) : local,
            velocity = (world ? MathUtil.Rotate(t.rotation, direction) : direction) * speed,
            startLifetime = life,
            remainingLifetime = life,
            startSize = main.startSize.Pick(),
            startColor = main.startColor,
        };
    }

    private Vector3 SpawnLocal(out Vector3 direction)
    {
        if (!shape.enabled) { direction = Vector3.UnitZ; return Vector3.Zero; }
        var disc = Rand.insideUnitCircle * shape.radius;
        float spread = MathF.Tan(Math.Clamp(shape.angle, 0f, 89f) * MathUtil.Deg2Rad);
        var onEdge = shape.radius > 0f ? disc / shape.radius : Rand.insideUnitCircle;
        direction = Vector3.Normalize(new Vector3(onEdge.X * spread, onEdge.Y * spread, 1f));
        return new Vector3(disc.X, disc.Y, 0f);
    }

    private void EnsureCapacity()
    {
        int max = Math.Max(0, main.maxParticles);
        if (_particles.Length == max) return;
        Array.Resize(ref _particles, max);
        _count = Math.Min(_count, max);
    }
}

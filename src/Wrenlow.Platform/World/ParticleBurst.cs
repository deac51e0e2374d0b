using System.Numerics;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.World;

/// <summary>
/// A burst of small pictures flying out from the node (hearts over a fed bird, sparkles on a
/// level-up). <see cref="Play"/> throws <see cref="Count"/> particles at once; with
/// <see cref="Loop"/> it throws them again every <see cref="Interval"/> seconds until
/// <see cref="Stop"/>. Particles live in the node's space and fade and shrink over their life.
/// </summary>
public sealed class ParticleBurst : Component, IQuadSource, IAmbientMotion
{
    const int MaxParticles = 256;

    Particle[] _particles = new Particle[MaxParticles];
    int _alive;
    float _sinceBurst;

    public Sprite? Sprite { get; set; }

    public int Count { get; set; } = 12;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Start speed range in units per second.</summary>
    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Direction of the burst in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    /// <summary>Pull per second squared along y (negative falls).</summary>
    public float Gravity { get; set; }

    /// <summary>Picture scale at birth and at death.</summary>
    public float StartScale { get; set; } = 1f;

    public float EndScale { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Spin in degrees per second, chosen per particle between minus and plus this.</summary>
    public float Spin { get; set; }

    public bool Loop { get; set; }

    public float Interval { get; set; } = 1f;

    public bool PlayOnStart { get; set; }

    public int SortingOrder { get; set; } = 100;

    /// <summary>True while any particle is alive or the burst is looping.</summary>
    public bool IsPlaying => _alive > 0 || Emitting;

    bool Emitting { get; set; }

    public int QuadCount => Sprite == null ? 0 : _alive;

    /// <summary>A looping burst that is a scene's background glitter, not an event: see <see cref="IAmbientMotion"/>.
    /// With reduced motion on it throws no new particles.</summary>
    public bool Ambient { get; set; }

    public AmbientParts AmbientParts => Ambient && IsPlaying ? AmbientParts.Pictures : AmbientParts.None;

    public void AddSettings(ref HashCode hash)
    {
        hash.Add(Sprite);
        hash.Add(Emitting);
        hash.Add(Count);
        hash.Add(Interval);
    }

    public void Play()
    {
        Emitting = Loop;
        _sinceBurst = 0;
        Emit();
    }

    /// <summary>Stops throwing new particles; with <paramref name="clear"/> the flying ones vanish too.</summary>
    public void Stop(bool clear = true)
    {
        Emitting = false;
        if (clear) _alive = 0;
    }

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    void Emit()
    {
        var random = Engine.Looks;
        for (var i = 0; i < Count && _alive < MaxParticles; i++)
        {
            var angle = (Direction + random.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
            var speed = random.Range(MinSpeed, MaxSpeed);
            _particles[_alive++] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Age = 0,
                Rotation = random.Range(0f, 360f),
                Spin = random.Range(-Spin, Spin),
            };
        }
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                _particles[i] = _particles[--_alive];
                i--;
                continue;
            }
            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        if (!Emitting || (Ambient && Engine.ReducedMotion)) return;
        _sinceBurst += dt;
        if (_sinceBurst >= Interval)
        {
            _sinceBurst -= Interval;
            Emit();
        }
    }

    public Quad GetQuad(int index)
    {
        ref var p = ref _particles[index];
        var t = Lifetime > 0 ? p.Age / Lifetime : 1f;
        var scale = StartScale + (EndScale - StartScale) * t;
        var transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
        return new Quad(Sprite!, transform, Color.Lerp(StartColor, EndColor, t));
    }

    protected override void OnCloned()
    {
        _particles = new Particle[MaxParticles];
        _alive = 0;
        Emitting = false;
    }

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Rotation;
        public float Spin;
    }
}

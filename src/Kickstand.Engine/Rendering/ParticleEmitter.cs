using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Emits particles from the object's position into a cone around its forward (+Z), at a rate per second and in
/// bursts within a cycle of <see cref="Duration"/> seconds, and moves them each frame in game time. Particles live in a
/// fixed pool of <see cref="MaxParticles"/>; the host draws them as quads facing the camera.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private Particle[] pool = new Particle[1000];
    private int count;
    private float cycleTime;
    private float rateCarry;
    private uint seed;
    private bool playing;
    private bool controlled;

    public float Rate { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>Length of one emission cycle in seconds; bursts repeat with it while looping.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float Lifetime { get; set; } = 2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour multiplier at the end of life; particles blend towards it (fading out by default).</summary>
    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    public float StartSize { get; set; } = 0.5f;

    /// <summary>Size multiplier at the end of life.</summary>
    public float EndSize { get; set; } = 1f;

    public float StartSpeed { get; set; } = 2f;

    /// <summary>Multiplier of the standard gravity of 9.81 m/s² pulling particles down.</summary>
    public float Gravity { get; set; }

    /// <summary>Half-angle of the emission cone in degrees; 0 emits straight along forward.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the disc particles start from.</summary>
    public float Radius { get; set; }

    /// <summary>Velocity lost per second, as a fraction (0 keeps speed).</summary>
    public float Damping { get; set; }

    /// <summary>Particles keep moving in the world when the emitter moves; false carries them with the object.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Texture and colour the host draws particles with; null uses a soft round dot.</summary>
    public Material? Material { get; set; }

    public int MaxParticles
    {
        get => pool.Length;
        set
        {
            value = Math.Clamp(value, 1, 100_000);
            if (value == pool.Length)
            {
                return;
            }

            Array.Resize(ref pool, value);
            count = Math.Min(count, value);
        }
    }

    /// <summary>Emitting now (between Play and Stop, or until the end of a cycle that does not loop).</summary>
    public bool IsPlaying => playing;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    public override Bounds LocalBounds => new(Vector3.Zero, Vector3.One);

    /// <summary>The box around the live particles (sized by the largest particle), or the emitter's own spot when none live.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (count == 0)
            {
                return new Bounds(Transform.Position, Vector3.One);
            }

            var first = WorldPosition(pool[0]);
            var box = new Bounds(first, Vector3.Zero);
            var largest = 0f;
            for (var i = 0; i < count; i++)
            {
                box.Encapsulate(WorldPosition(pool[i]));
                largest = MathF.Max(largest, pool[i].Size);
            }

            box.Expand(largest * MathF.Max(1f, EndSize));
            return box;
        }
    }

    public void Play()
    {
        controlled = true;
        if (!playing)
        {
            playing = true;
            cycleTime = 0f;
            rateCarry = 0f;
        }
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop()
    {
        controlled = true;
        playing = false;
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles at once, playing or not.</summary>
    public void Emit(int n)
    {
        if (!IsAttached)
        {
            return;
        }

        var origin = WorldSpace ? Transform.Position : Vector3.Zero;
        var rotation = WorldSpace ? Transform.Rotation : Quaternion.Identity;
        for (var i = 0; i < n && count < pool.Length; i++)
        {
            Spawn(origin, rotation);
        }
    }

    /// <summary>Where a particle is in the world (local particles follow the object).</summary>
    public Vector3 WorldPosition(in Particle p) => WorldSpace ? p.Position : Transform.TransformPoint(p.Position);

    /// <summary>A particle's current colour and size.</summary>
    public (Color Color, float Size) Appearance(in Particle p)
    {
        var t = p.Progress;
        return (p.Color * Color.Lerp(Color.White, EndColor, t), p.Size * (1f + ((EndSize - 1f) * t)));
    }

    protected internal override void Awake() => seed = (uint)(Id * 2654435761L) | 1u;

    /// <summary>Play-on-awake waits for Start so code that sets the emitter up right after adding it is heard first.</summary>
    protected internal override void Start()
    {
        if (PlayOnAwake && !controlled)
        {
            Play();
        }
    }

    protected internal override void LateUpdate() => Simulate(SceneObject.Runtime.Time.Delta);

    /// <summary>Advances emission and particles by <paramref name="dt"/> seconds of game time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f || !float.IsFinite(dt))
        {
            return;
        }

        Age(dt);
        if (playing)
        {
            EmitOverTime(dt);
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (ParticleEmitter)source;
        Rate = s.Rate;
        Bursts = (ParticleBurst[])s.Bursts.Clone();
        Duration = s.Duration;
        Loop = s.Loop;
        PlayOnAwake = s.PlayOnAwake;
        Lifetime = s.Lifetime;
        StartColor = s.StartColor;
        EndColor = s.EndColor;
        StartSize = s.StartSize;
        EndSize = s.EndSize;
        StartSpeed = s.StartSpeed;
        Gravity = s.Gravity;
        ConeAngle = s.ConeAngle;
        Radius = s.Radius;
        Damping = s.Damping;
        WorldSpace = s.WorldSpace;
        Material = s.Material;
        MaxParticles = s.MaxParticles;
    }
}

namespace Kendara.Engine;

/// <summary>
/// Small bursts of sprites for win effects: each particle starts at the object's position with
/// a speed in a direction within <see cref="spreadAngle"/> of the object's up axis, falls with
/// <see cref="gravity"/>, and fades out over its lifetime when <see cref="fadeOut"/> is set.
/// Simulated after Update in game time; particles live in world space.
/// </summary>
public sealed class ParticleSystem : Component
{
    internal struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public float age;
        public float lifetime;
        public float size;
        public float rotation;
        public float spin;
        public Color color;
    }

    internal readonly List<Particle> particles = new();
    RandomSource rng = new(7);
    float emitCarry;
    float playTime;
    bool emitting;
    bool started;

    public bool enabled { get; set; } = true;
    /// <summary>The picture of each particle; a plain square without one.</summary>
    public Sprite? sprite { get; set; }
    public Color startColor { get; set; } = Color.white;
    /// <summary>A second colour: each particle's colour is picked between the two.</summary>
    public Color? startColor2 { get; set; }
    /// <summary>Edge length in world units.</summary>
    public float startSize { get; set; } = 0.3f;
    public float startSizeVariation { get; set; } = 0.3f;
    /// <summary>World units per second.</summary>
    public float startSpeed { get; set; } = 5;
    public float startSpeedVariation { get; set; } = 0.3f;
    /// <summary>Full cone angle in degrees around the object's up axis (360 for every direction).</summary>
    public float spreadAngle { get; set; } = 60;
    public float startLifetime { get; set; } = 1.5f;
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity { get; set; } = 9.8f;
    /// <summary>Spin in degrees per second (random sign and amount up to this).</summary>
    public float maxSpin { get; set; } = 180;
    /// <summary>Particles emitted at once when the system starts playing.</summary>
    public int burstCount { get; set; } = 30;
    /// <summary>Particles per second while playing (0 for bursts only).</summary>
    public float emissionRate { get; set; }
    /// <summary>How long a play lasts before emission stops (ignored while looping).</summary>
    public float duration { get; set; } = 1;
    public bool loop { get; set; }
    public bool fadeOut { get; set; } = true;
    public bool playOnAwake { get; set; }
    public int maxParticles { get; set; } = 1000;
    public int sortingOrder { get; set; }

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool isPlaying => emitting || particles.Count > 0;
    public bool isEmitting => emitting;
    public bool isStopped => !isPlaying;
    public int particleCount => particles.Count;

    /// <summary>Starts playing: a burst, then the emission rate until the duration is over.</summary>
    public void Play()
    {
        started = true;
        emitting = true;
        playTime = 0;
        emitCarry = 0;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; living particles finish (or are cleared too).</summary>
    public void Stop(bool clear = false)
    {
        started = true;
        emitting = false;
        if (clear) particles.Clear();
    }

    public void Clear() => particles.Clear();
    public void Pause() => emitting = false;

    /// <summary>Emits particles now.</summary>
    public void Emit(int count)
    {
        var origin = (Vector2)transform.position;
        var up = transform.eulerAngles.z + 90;
        for (var i = 0; i < count && particles.Count < maxParticles; i++)
        {
            var angle = (up + (rng.Value() - 0.5f) * spreadAngle) * Mathf.Deg2Rad;
            var speed = startSpeed * (1 + (rng.Value() * 2 - 1) * startSpeedVariation);
            var (s, c) = MathF.SinCos(angle);
            particles.Add(new Particle
            {
                position = origin,
                velocity = new Vector2(c, s) * speed,
                lifetime = Math.Max(0.01f, startLifetime * (0.8f + 0.4f * rng.Value())),
                size = startSize * (1 + (rng.Value() * 2 - 1) * startSizeVariation),
                rotation = rng.Value() * 360,
                spin = (rng.Value() * 2 - 1) * maxSpin,
                color = startColor2 is { } c2 ? Color.Lerp(startColor, c2, rng.Value()) : startColor,
            });
        }
    }

    /// <summary>Re-seeds the particle randomness (so tests and recordings repeat).</summary>
    public void SetRandomSeed(int seed) => rng = new RandomSource(seed);

    /// <summary>Advances every particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (!started && playOnAwake) Play();
        started = true;
        if (dt <= 0) return;
        if (emitting)
        {
            playTime += dt;
            if (emissionRate > 0)
            {
                emitCarry += emissionRate * dt;
                var n = (int)emitCarry;
                emitCarry -= n;
                Emit(n);
            }
            if (!loop && playTime >= duration) emitting = false;
        }
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.velocity.y -= gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
            particles[i] = p;
        }
    }

    internal void Emit(DrawList list, in ScreenMap map)
    {
        foreach (var p in particles)
        {
            var col = p.color;
            if (fadeOut) col.a *= 1 - p.age / p.lifetime;
            if (col.a <= 0) continue;
            var h = p.size / 2;
            var m = Affine2D.TRS(p.position.x, p.position.y, p.rotation, 1, 1);
            list.Add(new DrawCommand
            {
                kind = DrawKind.Quad,
                sprite = sprite,
                p0 = map.ToScreen(m.Apply(new Vector2(-h, -h))),
                p1 = map.ToScreen(m.Apply(new Vector2(-h, h))),
                p2 = map.ToScreen(m.Apply(new Vector2(h, h))),
                p3 = map.ToScreen(m.Apply(new Vector2(h, -h))),
                color = col,
                fillMethod = FillMethod.None,
                fillAmount = 1,
            });
        }
    }
}

namespace RacketRoad.Engine.Particles;

/// <summary>
/// Plays layers of particles from its node, anew each time it is enabled. It only notes when it started:
/// the particles are worked out when they are drawn, so without a window they cost nothing.
/// </summary>
public sealed class ParticleEmitter : QuadRenderer
{
    private const uint SeedsPerLayer = 100_003;

    private Dictionary<ParticleRecipe, Birthplace[]>? birthplaces;
    private float startedAt = float.PositiveInfinity;
    private float stoppedAfter = float.PositiveInfinity;
    private uint playSeed;

    /// <summary>Drawn in this order.</summary>
    public ParticleRecipe[] Layers { get; set; } = [];

    /// <summary>When above 0, the whole effect starts again after this many seconds.</summary>
    public float RepeatEvery { get; set; }

    /// <summary>Plays on while the game is paused. Set it before the emitter is enabled.</summary>
    public bool UsesUnscaledTime { get; set; }

    /// <summary>Whether any particle is alive or still to come.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var layer in Layers)
            {
                var end = RepeatEvery > 0 ? float.PositiveInfinity : layer.TotalTime;
                if (Age >= 0 && Age < MathF.Min(end, stoppedAfter + layer.Life.Max))
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Whether <see cref="Emit(QuadBatch, in ViewPoint, float, float)"/> would pass every layer by at the given times
    /// of the game's clocks, by the same rule, and so make nothing then: a battle holds hundreds of spent hit sparks,
    /// which the renderer passes by. One that waits out its delay is idle until its first particle comes.
    /// </summary>
    public bool IsIdleAt(float now, float realNow)
    {
        var age = NowOf(now, realNow) - startedAt;
        if (age < 0)
            return true;
        if (RepeatEvery > 0)
            return false;
        foreach (var layer in Layers)
        {
            if (MayShow(layer, age, layer.Delay))
                return false;
        }
        return true;
    }

    private float Now => NowOf(Time.Now, Time.Real);
    private float Age => Now - startedAt;

    /// <summary>Of the game's two clocks, the one that this emitter plays by.</summary>
    private float NowOf(float now, float realNow) => UsesUnscaledTime ? realNow : now;

    public void Play()
    {
        startedAt = Now;
        stoppedAfter = float.PositiveInfinity;
        playSeed = Runtime.Get<Seeds>().Next();
    }

    /// <summary>Makes no more particles; those alive finish.</summary>
    public void Stop() => stoppedAfter = MathF.Min(stoppedAfter, Age);

    /// <summary>Removes all particles at once.</summary>
    public void Clear() => startedAt = float.PositiveInfinity;

    public override void Emit(QuadBatch batch, in ViewPoint view) => Emit(batch, view, Time.Now, Time.Real);

    /// <summary>
    /// Emits the particles as they are at the given times of the game's clocks. This reads nothing else of the
    /// running game: emitters may emit side by side on any threads while the scene stands still, once each node's
    /// place in the world has been read since it last moved.
    /// </summary>
    public void Emit(QuadBatch batch, in ViewPoint view, float now, float realNow)
    {
        var age = NowOf(now, realNow) - startedAt;
        if (age < 0)
            return;
        var round = RepeatEvery > 0 ? (int)(age / RepeatEvery) : 0;
        for (var i = 0; i < Layers.Length; i++)
        {
            // What the round before left in the air lives on into this one.
            for (var shown = Math.Max(0, round - 1); shown <= round; shown++)
            {
                var seed = playSeed + (uint)(shown * Layers.Length + i) * SeedsPerLayer;
                EmitLayer(batch, view, Layers[i], seed, age, shown * RepeatEvery + Layers[i].Delay);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Play();
    }

    private void EmitLayer(
        QuadBatch batch,
        in ViewPoint view,
        ParticleRecipe layer,
        uint seed,
        float played,
        float start
    )
    {
        if (!MayShow(layer, played, start))
            return;
        var (age, emitting) = (played - start, MathF.Min(played, stoppedAfter) - start);
        for (var i = 0u; i < layer.Burst && age < layer.Life.Max; i++)
            EmitParticle(batch, view, layer, seed + i, age);

        var oldest = (int)MathF.Ceiling(MathF.Max(0, age - layer.Life.Max) * layer.Rate);
        var newest = layer.Rate > 0 ? (int)(MathF.Min(emitting, layer.Duration) * layer.Rate) : -1;
        for (var i = oldest; i <= newest; i++)
            EmitParticle(batch, view, layer, seed + (uint)(layer.Burst + i), age - i / layer.Rate);
    }

    /// <summary>
    /// Whether a layer that began at <paramref name="start"/> into the play may have particles in the air when the
    /// emitter has played for <paramref name="played"/>: before its start, and once its last particle can have died,
    /// it has none.
    /// </summary>
    private bool MayShow(ParticleRecipe layer, float played, float start) =>
        MathF.Min(played, stoppedAfter) - start >= 0 && played - start <= layer.TotalTime;

    private void EmitParticle(QuadBatch batch, in ViewPoint view, ParticleRecipe layer, uint seed, float age) =>
        new Particle(layer, seed, age).Emit(
            batch,
            view,
            layer.StayBehind ? BornAt(layer, seed) : Node.LocalToWorld,
            Tint
        );

    /// <summary>Where the emitter was when a particle was first drawn.</summary>
    private Matrix4x4 BornAt(ParticleRecipe layer, uint seed)
    {
        birthplaces ??= new(ReferenceEqualityComparer.Instance);
        if (!birthplaces.TryGetValue(layer, out var places))
            birthplaces[layer] = places = new Birthplace[layer.Burst + (int)(layer.Rate * layer.Life.Max) + 2];
        ref var place = ref places[seed % places.Length];
        if (place.Seed != seed)
            place = new Birthplace(seed, Node.LocalToWorld);
        return place.Emitter;
    }

    private readonly record struct Birthplace(uint? Seed, Matrix4x4 Emitter);

    private sealed class Seeds
    {
        private uint last;

        public uint Next() => last += 0x9E3779B9;
    }
}

/// <summary>Shorthand for putting particles on nodes.</summary>
public static class ParticleNodes
{
    public static ParticleEmitter AddParticles(this Node node, params ParticleRecipe[] layers)
    {
        var emitter = node.Add<ParticleEmitter>();
        emitter.Layers = layers;
        return emitter;
    }
}

/*
 * Makes the ParticleRecipe values that effects are layered from; each call returns a new one,
 * which callers may adjust with a with expression. A pair such as (0.18, 0.36) is a range, and a
 * single number a fixed value. Recipes with only a Burst play once, Rising and Trail go on giving
 * off particles, and Held is a single particle with a life too long to run out. Fireball and Smoke
 * share the motion of Billow and add life and colour.
 */
namespace RacketRoad.Art.Effects;

/// <summary>The few particle recipes that all effects are mixed from. Sizes are in world units.</summary>
internal static class Particles
{
    public static readonly Color Flame = Color.Hex(0xFF8A1E);
    public static readonly Color Hot = Color.Hex(0xFFF0A0);
    public static readonly Color Soot = Color.Hex(0x55505C);
    public static readonly Color Dust = Color.Hex(0xF0E4CC);
    public static readonly Color Venom = Color.Hex(0x8FE02E);
    public static readonly Color Mending = Color.Hex(0x58F08A);

    /// <summary>The convoys stand still and the road moves, so whatever hangs in the air drifts back.</summary>
    private static readonly Vector3 Slipstream = new(0, 0, -7);

    /// <summary>
    /// Starts at 0.6 of the asked size and grows by 1.7, to 1.02 of it, so size is what is seen at
    /// the end. The random angle keeps repeated flashes from looking alike.
    /// </summary>
    public static ParticleRecipe Flash(Color color, float size, Shape shape = Shape.Burst, float life = 0.14f) =>
        new()
        {
            Shape = shape,
            Burst = 1,
            Life = life,
            Size = size * 0.6f,
            Growth = 1.7f,
            Angle = (0, 360),
            Color = color,
            Additive = 0.25f,
        };

    /// <summary>
    /// Facing along the velocity with a stretch of 4 turns a round disc into a streak that points
    /// the way it flies.
    /// </summary>
    public static ParticleRecipe Sparks(Color color, int count, float speed) =>
        new()
        {
            Shape = Shape.Disc,
            Facing = ParticleFacing.Velocity,
            Burst = count,
            Life = (0.18f, 0.36f),
            Speed = (speed * 0.6f, speed),
            Drag = 3,
            Size = (0.18f, 0.3f),
            Stretch = 4,
            Growth = 0.3f,
            Color = color,
            Additive = 0.3f,
        };

    /// <summary>
    /// Fire lives 0.5 seconds at most and Smoke at least that long, so when both start together the
    /// smoke is what is left.
    /// </summary>
    public static ParticleRecipe Fireball(float radius, int count) =>
        Billow(radius, count) with
        {
            Life = (0.28f, 0.5f),
            Color = Hot,
            EndColor = Color.Hex(0xF0441A),
            Additive = 0.15f,
            Gravity = -6,
        };

    /// <summary>
    /// The alpha is set here, so a caller that wants thinner smoke gives Color anew, as Blast does.
    /// </summary>
    public static ParticleRecipe Smoke(Color color, float radius, int count) =>
        Billow(radius, count) with
        {
            Life = (0.5f, 0.72f),
            Color = color.WithAlpha(0.85f),
            Gravity = -9,
            Wind = Slipstream,
            FadeOut = 0.6f,
        };

    /// <summary>
    /// The heavy gravity makes the pieces arc: one thrown at 30, 10 degrees off upright, climbs for
    /// about 30 * 0.98 / 50 = 0.59 seconds, then falls for the rest of its life.
    /// </summary>
    public static ParticleRecipe Debris(Color color, int count, float speed) =>
        new()
        {
            Shape = Shape.Square,
            Burst = count,
            Life = (0.6f, 0.95f),
            Spread = (10, 70),
            Speed = (speed * 0.5f, speed),
            Gravity = 50,
            Size = (0.3f, 0.8f),
            Stretch = 1.8f,
            Angle = (0, 360),
            Spin = (-600, 600),
            Color = color,
            FadeOut = 0.15f,
        };

    /// <summary>
    /// Half the radius grown by 4 is the diameter: a ring of radius 6 goes from 3 to 12 across. The
    /// offset lifts it clear of the ground.
    /// </summary>
    public static ParticleRecipe GroundRing(Color color, float radius, float life = 0.4f) =>
        new()
        {
            Shape = Shape.Ring,
            Facing = ParticleFacing.Ground,
            Burst = 1,
            Life = life,
            Offset = new(0, 0.15f, 0),
            Size = radius * 0.5f,
            Growth = 4,
            Color = color,
            Additive = 0.3f,
            FadeOut = 0.6f,
        };

    /// <summary>Small signs that float up round a figure, for as long as the effect is held.</summary>
    public static ParticleRecipe Rising(Shape shape, Color color, float rate, float size = 0.8f) =>
        new()
        {
            Shape = shape,
            Burst = 1,
            Rate = rate,
            Life = (0.5f, 0.7f),
            Scatter = new(0.9f, 0.5f, 0.9f),
            Offset = new(0, 0.6f, 0),
            Spread = 0,
            Speed = (3.5f, 5),
            Size = (size * 0.8f, size * 1.2f),
            Color = color,
            FadeIn = 0.15f,
        };

    public static ParticleRecipe Glitter(Color color, int count, float speed, Shape shape = Shape.Spark) =>
        new()
        {
            Shape = shape,
            Burst = count,
            Life = (0.45f, 0.85f),
            Speed = (speed * 0.5f, speed),
            Drag = 3.5f,
            Gravity = 4,
            Size = (0.6f, 1.2f),
            Growth = 0.2f,
            Spin = (-200, 200),
            Color = color,
            Additive = 0.2f,
        };

    /// <summary>
    /// At 24 a second, each living 0.26 seconds, about six show at once; a slower rate thins the
    /// trail.
    /// </summary>
    public static ParticleRecipe Trail(Shape shape, Color color, float size, float rate = 24) =>
        new()
        {
            Shape = shape,
            Rate = rate,
            Life = 0.26f,
            StayBehind = true,
            Scatter = new(size * 0.15f),
            Size = size,
            Growth = 0.3f,
            Angle = (0, 360),
            Color = color,
        };

    /// <summary>One sign that stays for as long as the effect is held.</summary>
    public static ParticleRecipe Held(Shape shape, Color color, float size) =>
        new()
        {
            Shape = shape,
            Burst = 1,
            Life = 1e6f,
            Size = size,
            Color = color,
            FadeOut = 0.001f,
        };

    /// <summary>
    /// The offset puts the middle at half the height, so the foot stands at the origin, and the
    /// stretch makes the length equal the height: 4 by 10 gives 2.5. The width must not be zero.
    /// </summary>
    public static ParticleRecipe Shaft(Color color, float width, float height, float life) =>
        new()
        {
            Shape = Shape.Beam,
            Facing = ParticleFacing.Upright,
            Burst = 1,
            Life = life,
            Offset = new(0, height / 2, 0),
            Size = width,
            Stretch = height / width,
            Color = color,
            Additive = 0.6f,
            FadeIn = 0.1f,
            FadeOut = 0.7f,
        };

    /// <summary>
    /// Sets no life or colour, so its callers must. Sizes and speeds scale with the radius, so a
    /// blast keeps its look when enlarged: radius 5 gives puffs of 2.5 to 4. Spread passes 90, so
    /// some puffs may start slightly downward.
    /// </summary>
    private static ParticleRecipe Billow(float radius, int count) =>
        new()
        {
            Shape = Shape.Cloud,
            Burst = count,
            Offset = new(0, radius * 0.35f, 0),
            Spread = (0, 100),
            Radius = (0, radius * 0.3f),
            Speed = (radius * 1.5f, radius * 4),
            Drag = 6,
            Size = (radius * 0.5f, radius * 0.8f),
            Growth = 1.7f,
            Angle = (-30, 30),
        };
}

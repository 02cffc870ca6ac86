/*
 * Compares two ways of turning one crowd of emitters and sprites into quads. The crowd is stepped
 * once, then emitted in list order into one batch and through Start and Finish into another. No
 * step may come between the two, since both must read the same particles.
 */
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Particles;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

public class ParticleShareTests : RuntimeFixture
{
    /// <summary>
    /// Emitted side by side on several threads, a crowd of emitters among other flat things gives the very quads and
    /// runs that emitting them one by one does: in the same order, each run with its texture and depth test.
    /// </summary>
    [Fact]
    public void Particles_shared_among_threads_come_out_as_emitted_in_turn()
    {
        var other = new Texture(4, 4);
        ParticleRecipe[] recipes =
        [
            new()
            {
                Burst = 6,
                Speed = 2,
                Life = 3,
            },
            new()
            {
                Rate = 20,
                Shape = Shape.Puff,
                Life = (1, 2),
                StayBehind = true,
            },
            new()
            {
                Burst = 3,
                Picture = other,
                Life = 3,
                Spin = 90,
                Facing = ParticleFacing.Velocity,
                Speed = 1,
            },
        ];
        List<(QuadRenderer Source, float Distance)> flats = [];
        // The count follows Least, so the crowd stays over three times that size if the constant
        // changes.
        for (var i = 0; i < 3 * ParticleShare.Least + 7; i++)
        {
            var node = NewNode();
            node.LocalPosition = new Vector3(i % 13, i % 5, i / 13f);
            node.LocalEulerAngles = new Vector3(0, i * 37, 0);
            // Neighbours differ in texture so that runs break often: 17 is a sprite showing the
            // plain texture, 18 pairs recipes 0 and 1, and 19 pairs recipes 1 and 2.
            QuadRenderer flat =
                i % 17 == 0
                    ? Sprite(node, i % 2 == 0 ? Shapes.Region(Shape.Puff) : other)
                    : node.AddParticles(recipes[i % 3], recipes[(i + 1) % 3]);
            flat.OnTop = i % 23 == 0;
            flats.Add((flat, node.Position.Length()));
        }
        Step(30);
        var view = new ViewPoint(new Vector3(0, 10, -20), Rotations.Euler(30, 0, 0), 40, 0.6f);

        var inTurn = new QuadBatch();
        foreach (var (source, _) in flats)
        {
            // The flag belongs to the batch, so it is set before each Emit; Start gets only the
            // list and must carry each source's flag over itself.
            inTurn.OnTop = source.OnTop;
            source.Emit(inTurn, view);
        }
        var shared = new QuadBatch();
        var share = new ParticleShare();
        share.Start(flats, view);
        share.Finish(shared);

        // Without many runs, the equalities below could hold while proving little about order or
        // run breaks.
        Assert.True(inTurn.Runs.Length > 10, "The fixture should make many runs.");
        Assert.Equal(inTurn.Runs.ToArray(), shared.Runs.ToArray());
        Assert.Equal(inTurn.Vertices.ToArray(), shared.Vertices.ToArray());
    }

    private static WorldSprite Sprite(Node node, TextureRegion picture)
    {
        var sprite = node.Add<WorldSprite>();
        sprite.Picture = picture;
        return sprite;
    }
}

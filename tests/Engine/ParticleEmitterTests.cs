using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Particles;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Tests.Engine;

public class ParticleEmitterTests : RuntimeFixture
{
    /// <summary>
    /// The renderer passes by an idle emitter, so one must be idle only when emitting it would make nothing: sampled
    /// finely over each effect's life, from before it starts to long after, an idle emitter never has a particle in
    /// the air, and each effect is seen both idle and showing, the delayed ones showing from their first instant on.
    /// </summary>
    [Fact]
    public void An_emitter_is_idle_only_while_it_would_emit_nothing()
    {
        (ParticleRecipe[] Layers, float RepeatEvery, bool Stopped)[] effects =
        [
            ([new() { Burst = 5, Life = 0.4f }], 0, false),
            (
                [
                    new()
                    {
                        Burst = 2,
                        Delay = 0.5f,
                        Life = (0.6f, 0.3f),
                    },
                ],
                0,
                false
            ),
            (
                [
                    new()
                    {
                        Rate = 10,
                        Duration = 0.5f,
                        Life = (0.2f, 0.5f),
                    },
                    new()
                    {
                        Burst = 1,
                        Delay = 1.2f,
                        Life = 0.1f,
                    },
                ],
                0,
                false
            ),
            ([new() { Rate = 30, Life = 0.25f }], 0, true),
            ([new() { Burst = 3, Life = 0.3f }], 1, false),
        ];
        var view = new ViewPoint(new Vector3(0, 5, -10), Rotations.Euler(20, 0, 0), 40, 0.6f);
        var start = Time.Now;
        for (var e = 0; e < effects.Length; e++)
        {
            var (layers, repeatEvery, stopped) = effects[e];
            var emitter = NewNode().AddParticles(layers);
            emitter.RepeatEvery = repeatEvery;
            emitter.Play();
            if (stopped)
                emitter.Stop();
            var (idle, showing) = (0, 0);
            for (var step = -24; step < 3 * 240; step++)
            {
                var at = start + step / 240f;
                var batch = new QuadBatch();
                emitter.Emit(batch, view, at, at);
                if (emitter.IsIdleAt(at, at))
                {
                    idle++;
                    Assert.True(batch.QuadCount == 0, $"Effect {e} is idle at {at - start:F4} s with particles.");
                }
                else if (batch.QuadCount > 0)
                    showing++;
            }
            Assert.True(idle > 0, $"Effect {e} is never idle.");
            Assert.True(showing > 0, $"Effect {e} never shows.");
            foreach (var layer in layers.Where(layer => layer.Delay > 0))
                Assert.False(
                    emitter.IsIdleAt(start + layer.Delay + 1 / 240f, start + layer.Delay + 1 / 240f),
                    $"Effect {e} hides its delayed layer."
                );
        }
    }
}

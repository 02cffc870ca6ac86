/*
 * Registers two short films of a van that is blown up and scatters its load, alike but for the
 * van, the heap, the colour of the shower and one sound. Shoot builds the set, hangs nodes on its
 * stage and returns the root; Choreography makes the clip that moves those nodes by name. Blast
 * and Landing time the clip, the effects and the sounds together, so a moment is changed there and
 * not at one use.
 */
using RacketRoad.Art.Effects;
using RacketRoad.Art.Vehicles;
using RacketRoad.Game.Shell;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Scenery.Timelines;

/// <summary>A fleeing van is blown off its wheels and spills its load at the gang's feet.</summary>
internal static class HeistFilms
{
    private const float Length = 4.5f;
    private const float Blast = 1.1f;
    private const float Landing = 1.9f;
    private const float Lane = -12;

    private static readonly Lazy<Mesh> Cash = Heap(_ =>
        Box(Green, 2.2f, 0.7f, 1.2f, 0.08f) + Box(Cream, 0.5f, 0.75f, 1.25f)
    );

    private static readonly Lazy<Mesh> Gems = Heap(index =>
        Lathe(index % 3 == 0 ? Purple : Sky, 6, (0, -0.9f), (1, 0.2f), (0.6f, 0.7f), (0, 0.7f)).Faceted().Glowing(0.3f)
    );

    public static void Register(AssetCatalog catalog)
    {
        // The heap is passed on still lazy and the set is built inside the lambda, so nothing is
        // made until the catalog runs it.
        catalog.AddTemplate("CashCarTL", () => Shoot(Cars.CashVan, Cash, Green, Game.Content.Sounds.CashAppear));
        catalog.AddTemplate("GemCarTL", () => Shoot(Cars.GemVan, Gems, Sky, Game.Content.Sounds.GemAppear));
    }

    /// <summary>It is handed over inactive, and plays once it is activated.</summary>
    private static Node Shoot(Vehicle van, Lazy<Mesh> loot, Color shower, string sound)
    {
        var set = new FilmSet(Railways.Canyon, Choreography());
        // The names van and loot must match those in Choreography, or its tracks have no node to
        // move.
        set.Stage.AddChild("van").AddChild(van.CreateScenery());
        set.Stage.AddPart("loot", loot.Value, new(Lane, Railways.Land, 3));
        set.AddCrew(new(Lane, Railways.Land, -6), cheerAt: Landing + 0.5f);
        set.AddEffect(
            Blast,
            new(Lane, 2, 24),
            Particles.Smoke(Particles.Soot, 6, 8),
            Particles.Debris(Charcoal, 14, 28)
        );

        // The fire bursts on the camera's side of the van, which would otherwise hide it behind its own body.
        set.AddEffect(Blast, new(Lane, 1.5f, 21.5f), Particles.Fireball(6, 12));
        // The shower rises by the heap at z = 3, not by the van, which comes down at z = 15.
        set.AddEffect(
            Landing,
            new(Lane, 2, 4),
            Particles.Smoke(Particles.Dust, 5, 8),
            Fountain(shower),
            Particles.Glitter(Yellow, 20, 20)
        );
        set.Sound(Blast, Game.Content.Sounds.Explosion);
        set.Sound(Landing + 0.2f, sound);
        set.AddControls();
        set.Root.SetActive(false);

        // It lives on until the player goes home, but must not keep the screen from the next board.
        ListenerType.ResetPosFirstRoad.Listen(set.Director, () => set.Stage.SetActive(false));
        return set.Root;
    }

    /// <summary>
    /// The van covers 42 units in 1.1 at an even speed, climbs to 11 by 1.5 and drops by 1.9;
    /// easing out on the way up and in on the way down makes it look thrown. Its roll runs past a
    /// full turn, from -350 to -368, so it comes to rest tilted by 8 degrees.
    /// </summary>
    private static AnimationClip Choreography() =>
        new AnimationClip("Heist", Length)
            .Place(
                FilmSet.Lens,
                (0, Lane + 8, 9, 22),
                (Blast, Lane + 5, 13, -16, Ease.Linear),
                (Landing + 0.6f, Lane, 19, -34, Ease.OutSine),
                (Length, Lane, 18, -31)
            )
            .Face(FilmSet.Lens, (0, 8, -11, 0), (Blast, 12, -7, 0), (Landing + 0.6f, 24, 0, 0))
            .Place(
                "van",
                (0, Lane, Railways.Land, 66),
                (Blast, Lane, Railways.Land, 24, Ease.Linear),
                (1.5f, Lane, 11, 19, Ease.OutQuad),
                (Landing, Lane, 0, 15, Ease.InQuad)
            )
            .Face(
                "van",
                (Blast, 0, 180, 0),
                (Landing, 0, 250, -350, Ease.Linear),
                (Landing + 0.3f, 0, 245, -368, Ease.OutBack)
            )
            .Show("loot", Landing)
            .Scale("loot", (Landing, 0.2f), (Landing + 0.7f, 1, Ease.OutBack));

    private static ParticleRecipe Fountain(Color color) =>
        Particles.Debris(White, 30, 26) with
        {
            Rate = 24,
            Life = (1.3f, 1.8f),
            Spread = (14, 34),
            Gravity = 26,
            Size = (0.5f, 0.8f),
            Palette = [color, color.Lighter(0.4f), Gold],
        };

    private static Lazy<Mesh> Heap(Func<int, Solid> piece)
    {
        const int Pieces = 50;
        const float GoldenAngle = 137.5f;
        return Many(
                Pieces,
                index =>
                {
                    // The root spreads the pieces evenly over the ground, since area grows with
                    // the square of the distance: piece 18 gives 0.6, so it lies 3.24 out and 1.36
                    // high. Without the cast, integer division would give 0 for them all.
                    var outward = MathF.Sqrt((float)index / Pieces);
                    // The first turn spins the piece on the spot; the last swings it round the
                    // heap.
                    return piece(index)
                        .Turned(x: 20, y: index * 53)
                        .At(0, 2.8f - outward * 2.4f, outward * 5.4f)
                        .Turned(y: index * GoldenAngle);
                }
            )
            .ToSharedMesh();
    }
}

/*
 * Registers four films in which the convertible pulls up at a new place, the title pops up and the
 * award screen opens at the end. Shoot builds what they share, and gives back the whole set rather
 * than its root so that Fair and Station can still add a turning wheel or an arriving train to the
 * stage and the clip. Arrival and Opening tie the effects and sounds to the moves in Choreography.
 */
using RacketRoad.Art.Effects;
using RacketRoad.Art.Vehicles;
using static RacketRoad.Art.Modelling.Palette;

namespace RacketRoad.Art.Scenery.Timelines;

/// <summary>The gang pulls up at a place that has just opened to it.</summary>
internal static class UnlockFilms
{
    private const float Length = 4.6f;
    private const float Arrival = 1.7f;
    private const float Opening = 2;

    private static readonly Vector3 Site = new(-12, 0, 30);

    private static readonly ParticleRecipe Confetti = Particles.Debris(White, 0, 0) with
    {
        Rate = 55,
        Life = (2, 2.8f),
        Scatter = new(16, 3, 8),
        Speed = (2, 8),
        Gravity = 7,
        Size = (0.35f, 0.6f),
        Palette = [Gold, Red, Sky, Lime, Pink, White],
    };

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("UnlockTavern", () => Shoot(Railways.Canyon, Landmarks.Bar, Texts.Unlock.N5).Root);
        catalog.AddTemplate("UnlockArena", () => Shoot(Railways.Canyon, Landmarks.Arena, Texts.Unlock.N11).Root);
        catalog.AddTemplate("UnlockActivity", Fair);
        catalog.AddTemplate("UnlockTrainChase", Station);
    }

    private static Node Fair()
    {
        var set = Shoot(Railways.Canyon, Landmarks.Fair, Texts.Unlock.N12);
        set.Stage.AddPart("wheel", Landmarks.FairWheel.Value, Site + Landmarks.FairHub);
        // Linear over the full length, so the wheel is already turning in the first frame and
        // still turning in the last.
        set.Director.Clip!.Turn("wheel", (0, 0, 0, 0), (Length, 0, 0, 90, Ease.Linear));
        return set.Root;
    }

    private static Node Station()
    {
        const float Coupling = 48;
        var stock = Train.Snow;
        var set = Shoot(Railways.Snowfield, Landmarks.Station, Texts.Unlock.N15);
        var train = set.Stage.AddChild("train", new(Railways.Line, 0, 0));
        train.LocalEulerAngles = new(0, 180, 0);
        // The train is turned by 180 degrees, so a wagon set back by 48 in its own space lies 48
        // farther up the line. With the locomotive at z = 36 the wagons end at 84 and 132, behind
        // it as it comes down from 170.
        foreach (var (index, vehicle) in new[] { stock.Locomotive, stock.Cargo, stock.Cargo }.Index())
            train.AddChild("wagon", new(0, 0, -index * Coupling)).AddChild(vehicle.CreateScenery());

        // The camera stands farther right than at the other places, to take in the line.
        set.Director.Clip!.Move("train", (0, 0, 0, 170), (Length, 0, 0, 36, Ease.OutCubic))
            .Face(FilmSet.Lens, (0, 34, 4, 0), (Opening + 0.4f, 13, 13, 0))
            .Place(FilmSet.Lens, (0, -14, 34, -78), (Opening + 0.4f, -19, 23, -54), (Length, -18, 22, -50));
        return set.Root;
    }

    private static FilmSet Shoot(Landscape country, Lazy<Mesh> landmark, string titleKey)
    {
        var set = new FilmSet(country, Choreography());
        var stage = set.Stage;
        stage.AddPart("landmark", landmark.Value, Site.WithY(Railways.Land));
        stage.AddChild("car").AddChild(Cars.Convertible.CreateScenery(rolling: false));
        // As a child of the camera, the title keeps its place in the picture while the lens moves.
        set
            .Camera.AddChild("title", new(0, 23, 64))
            .Add(
                new WorldText
                {
                    Text = Loc.Get(titleKey),
                    Size = 5.2f,
                    OnTop = true,
                }
            )
            .Tint = Gold;
        set.AddCrew(Site + new Vector3(2, Railways.Land, -36), cheerAt: Opening);
        // Comes out at (-19, 1, 6), close to z = 8 where the car stops, and 0.3 early so that the
        // dust rises while the car still slides.
        set.AddEffect(Arrival - 0.3f, Site + new Vector3(-7, 1, -24), Particles.Smoke(Particles.Dust, 4, 8));
        set.AddEffect(Opening, Site + new Vector3(0, 32, -16), Confetti, Particles.Glitter(Yellow, 24, 30));
        set.Sound(0.1f, Game.Content.Sounds.Depart);
        set.Fanfare(Opening, Game.Content.Sounds.HeroLevelUp);

        var controls = set.AddControls();
        set.Director.Finished += controls.OpenAwardUI;
        controls.Rest();
        return set;
    }

    /// <summary>
    /// The car's turn starts at 0.8, while it is still rolling, and ends as it stops at 1.7,
    /// overshooting 62 degrees and swinging back, which reads as a skid.
    /// </summary>
    private static AnimationClip Choreography() =>
        new AnimationClip("Unlock", Length)
            .Place(FilmSet.Lens, (0, -2, 34, -78), (Opening + 0.4f, -9, 19, -44), (Length, -10, 18, -40))
            .Face(FilmSet.Lens, (0, 36, -14, 0), (Opening + 0.4f, 10, -2, 0))
            .Place("car", (0, -22, Railways.Land, -62), (Arrival, -19, Railways.Land, 8, Ease.OutCubic))
            .Face("car", (Arrival - 0.9f, 0, 0, 0), (Arrival, 0, 62, 0, Ease.OutBack))
            .Show("title", Opening)
            .Scale("title", (Opening, 0.1f), (Opening + 0.45f, 1, Ease.OutBack));
}

using RacketRoad.Art.Figures.Cast;
using RacketRoad.Art.Figures.Units;
using RacketRoad.Art.Figures.Wardrobe;
using RacketRoad.Game.Battle.Cameras;

namespace RacketRoad.Art.Scenery.Timelines;

/// <summary>What every timeline is shot with: a stretch of country, a camera, a director, sound and a cheering crew.</summary>
internal sealed class FilmSet
{
    public const string Lens = "lens";

    private const int AboveOtherCameras = 2;

    /// <summary>Wherever the game puts a timeline, this keeps its country clear of the battle road's.</summary>
    private static readonly Vector3 Backlot = new(-2000, 0, 0);

    private static readonly Character[] Crew =
    [
        new("film_doorman", Soldiers.Doorman),
        new("film_girl", Soldiers.HypeGirl),
        new("film_gunslinger", Soldiers.Gunslinger),
    ];

    private readonly AudioSource effects;
    private readonly AudioSource music;

    public FilmSet(Landscape country, AnimationClip clip)
    {
        Stage = Root.AddChild("stage", Backlot);
        Stage.AddChild(country.Stretch(8 * Plot.Length)).LocalPosition = new(0, 0, -2 * Plot.Length);
        Camera = Stage.AddChild(Lens);
        Camera.Add(
            new Camera
            {
                Priority = AboveOtherCameras,
                FieldOfView = 55,
                Far = 520,
                Lighting = country.Lighting with { HazeEnd = 420, ShadowDistance = 150 },
            }
        );
        Director = Root.Add(new TimelineDirector { Clip = clip });
        effects = Root.Add(new AudioSource());
        music = Root.Add(new AudioSource());
    }

    public Node Root { get; } = new();

    /// <summary>Holds all that is seen, and the camera.</summary>
    public Node Stage { get; }

    public Node Camera { get; }

    public TimelineDirector Director { get; }

    /// <summary>Hands the film to the game, which starts it; until then the whole stage sleeps.</summary>
    public OpeningTimeline AddControls() =>
        Root.Add(new OpeningTimeline(Director, Stage) { Audio = effects, Bgm = music });

    public void Sound(float at, string name) => Play(effects, at, name);

    public void Fanfare(float at, string name) => Play(music, at, name);

    /// <summary>Three of the gang in a row, who face the camera and cheer from a given moment.</summary>
    public Node AddCrew(Vector3 place, float cheerAt)
    {
        const float Spacing = 4.6f;
        var row = Stage.AddChild("crew", place);
        foreach (var (index, character) in Crew.Index())
        {
            var side = index - 1;
            var model = character.Fighter(Livery.Ours);
            var mark = row.AddChild("mark", new(side * Spacing, 0, Math.Abs(side) * 1.5f));
            (mark.LocalEulerAngles, mark.LocalScale) = (new(0, 180 + side * 18, 0), new(1.5f));
            mark.AddChild(model.Root);
            Director.Cue(cheerAt + index * 0.12f, () => model.Animator!.SetBool("win", true));
        }
        return row;
    }

    /// <summary>Particles that start at a given moment.</summary>
    public void AddEffect(float at, Vector3 place, params ParticleRecipe[] layers)
    {
        var effect = Stage.AddChild("effect", place);
        effect.SetActive(false);
        effect.AddParticles(layers);
        Director.Cue(at, () => effect.SetActive(true));
    }

    private void Play(AudioSource source, float at, string name) =>
        Director.Cue(
            at,
            () =>
            {
                if (!source.Enabled)
                    return;
                source.Clip = Assets.Get<AudioClip>(name);
                source.Play();
            }
        );
}

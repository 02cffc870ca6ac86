/*
 * Builds two stage templates with one layout, which differ in colours, fuse time and the size of
 * the final figure. Stage puts the podium, three anchors and two particle nodes under one tilted
 * set, then gives the same anchors to SoldierUpGradeManager, as parents for models, and to Fusing,
 * which moves, scales and switches them. Fusing works out its whole pose from the elapsed time, so
 * a restart only has to set that back to zero.
 */
using RacketRoad.Art.Effects;
using RacketRoad.Art.Modelling;
using RacketRoad.Game.Battle.Merge.Upgrades;
using RacketRoad.Game.Battle.Views.Effects;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Board;

/// <summary>The podiums on which two soldiers are drawn together and burst into one of the next level.</summary>
internal static class ShowStageTemplates
{
    private const float Radius = 3.9f;
    private const float Apart = 2.1f;
    private const float PairScale = 0.75f;
    private const float SquadScale = 0.85f;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("effect_upgrade_stage", () => Stage(Crimson, Gold, fuseSeconds: 1.8f, finalScale: 1.35f));
        catalog.AddTemplate("effect_levelup_stage", () => Stage(Navy, Sky, fuseSeconds: 1, finalScale: 1.2f));
    }

    private static Node Stage(Color carpet, Color light, float fuseSeconds, float finalScale)
    {
        var root = new Node();
        root.Add<EffectView>();

        // Tipped toward the camera, so that the back row of a squad shows.
        var set = root.AddChild("Set", new Vector3(0, 1.7f, -1));
        set.LocalEulerAngles = new Vector3(8, 0, 0);
        set.AddPart("Podium", Podium(carpet, light).ToMesh(), shadow: ShadowMode.None);
        // Fusing reads this array by index: those below NewLevelAnchor are the pair and the one at
        // NewLevelAnchor is the result, so the order must stay.
        Node[] anchors = [set.AddChild("Left"), set.AddChild("Right"), set.AddChild("New")];
        root.Add(
            new SoldierUpGradeManager { ModelParent = anchors, MuchModelParent = [.. anchors.Select(SquadAnchor)] }
        );
        root.Add(new Fusing(anchors, Charge(set, light), Burst(set, light), fuseSeconds, finalScale));
        return root;
    }

    private static Node SquadAnchor(Node anchor)
    {
        // A child of the anchor, so a squad moves, hides and scales with it: a paired squad shows
        // at 0.75 * 0.85, about 0.64.
        var squad = anchor.AddChild("Squad");
        squad.LocalScale = new Vector3(SquadScale);
        return squad;
    }

    /// <summary>
    /// The carpet's profile starts where the base's ends, at radius 3.6 and height -0.05, so a
    /// change must go into both. Around(24) repeats the yellow lamp alone, as a call binds tighter
    /// than +.
    /// </summary>
    private static Solid Podium(Color carpet, Color light) =>
        Lathe(Charcoal, 32, (Radius, -0.9f), (Radius, -0.3f), (Radius - 0.3f, -0.05f))
        + Lathe(carpet, 32, (Radius - 0.3f, -0.05f), (0, 0))
        + Torus(Gold, Radius - 0.25f, 0.16f, 32).At(0, -0.08f, 0)
        + Torus(Brass, Radius, 0.14f, 32).At(0, -0.9f, 0)
        + Torus(light, Radius - 1.1f, 0.05f, 32).Glowing()
        + Sphere(Yellow, 0.16f, 8).Glowing().At(0, -0.56f, Radius).Around(24);

    private static Node Charge(Node set, Color light)
    {
        var charge = set.AddChild("Charge");
        charge.AddParticles(Particles.Rising(Shape.Spark, light, rate: 40) with { Scatter = new(3, 1.5f, 1.5f) });
        return charge;
    }

    private static Node Burst(Node set, Color light)
    {
        var burst = set.AddChild("Burst", new Vector3(0, 2.2f, 1));
        burst.AddParticles(
            Particles.Flash(Particles.Hot, size: 7, life: 0.3f),
            Particles.Glitter(light, count: 28, speed: 11),
            Particles.Sparks(Gold, count: 24, speed: 14)
        );
        return burst;
    }

    /// <summary>Plays from the start whenever the stage is switched on.</summary>
    private sealed class Fusing(Node[] anchors, Node charge, Node burst, float seconds, float finalScale) : Component
    {
        private const float PopSeconds = 0.3f;

        private float elapsed;

        protected override void OnEnable()
        {
            elapsed = 0;
            Pose();
        }

        protected override void Animate()
        {
            elapsed += Time.Delta;
            Pose();
        }

        private void Pose()
        {
            var fused = elapsed >= seconds;
            // Zero for the first half of the fuse, then eased to 1: with 1.8 seconds it starts at
            // 0.9. InBack dips below zero first, so the pair steps apart before it closes, and Abs
            // below keeps the figures from sinking into the podium.
            var pull = Ease.InBack.At(Maths.Clamp01(elapsed / seconds * 2 - 1));
            for (var side = 0; side < SoldierUpGradeManager.NewLevelAnchor; side++)
            {
                anchors[side].SetActive(!fused);
                anchors[side].LocalScale = new Vector3(PairScale);
                anchors[side].LocalPosition = new Vector3((side * 2 - 1) * Apart * (1 - pull), MathF.Abs(pull), 0);
            }
            var risen = anchors[SoldierUpGradeManager.NewLevelAnchor];
            risen.SetActive(fused);
            // The added 0.2 starts the pop part-way, so the figure is not at zero size when it
            // appears. Progress is full 0.24 seconds after the fuse, and OutBack overshoots
            // finalScale on the way.
            risen.LocalScale = new Vector3(
                finalScale * Ease.OutBack.At(Maths.Clamp01((elapsed - seconds) / PopSeconds + 0.2f))
            );
            charge.SetActive(!fused);
            burst.SetActive(fused);
        }
    }
}

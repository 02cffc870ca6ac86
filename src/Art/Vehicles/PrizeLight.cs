/*
 * Hangs a fan of additive beams over a car's loot, with an animator whose clips, named by
 * BoxLight, hold it at zero size or let it spring out.
 */
using RacketRoad.Game.Battle.Views.Props;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Vehicles;

/// <summary>The golden beams that fan out of a getaway car's loot once it is won.</summary>
internal static class PrizeLight
{
    private const string Beams = "Beams";

    private static readonly Lazy<Mesh> Fan = Rod(Gold, 0.3f, default, new(2.6f, 8, 0))
        .Around(7)
        .Faded(Black, 0, 8)
        .ToSharedMesh();

    private static readonly AnimatorController States = new(
        new AnimationClip(BoxLight.Dark, 1).Scale(Beams, (0, 0, 0, 0)),
        new AnimationClip(BoxLight.Shining, 0.4f).Scale(Beams, (0, 0, 0, 0), (0.4f, 1, 1, 1, Ease.OutBack))
    );

    public static Node WithPrizeLight(this Node car)
    {
        // Rotate goes on this node and the scaling on its child Beams, so the two motions stay
        // separate. The car is changed in place and returned.
        var light = car.AddChild(nameof(BoxLight), new Vector3(0, 3.5f, -2));
        light.AddChild(Beams).AddMesh(Fan.Value, Material.Additive, ShadowMode.None);
        light.Add<Rotate>();
        car.Add(new BoxLight(light.Add(new Animator { Controller = States })));
        return car;
    }
}

using RacketRoad.Art.Figures.Wardrobe;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Variants;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Units;

/// <summary>The one place where a unit's model meets the game's view components.</summary>
public static class UnitTemplates
{
    private const int PreviewLayer = 8;
    private const float PlinthHeight = 0.4f;

    private static readonly Lazy<Mesh> Plinth = (
        Cylinder(Navy, 2, PlinthHeight, 16, bevel: 0.08f) + Torus(Gold, 2, 0.09f, 16)
    )
        .At(0, -PlinthHeight / 2, 0)
        .ToSharedMesh(Detail.CloseUp);

    public static Node Fighter<TView>(Character character, Livery side)
        where TView : PlayerView, new()
    {
        var unit = character.Fighter(side);
        var view = Fighting(Dress<TView>(unit), unit);
        if (view is DupView original)
            original.Dups =
            [
                .. Enumerable.Range(0, DupView.MostDups).Select(_ => Hologram(character, side, view.Node)),
            ];
        return view.Node;
    }

    /// <summary>A fighter that the GPU animator plays.</summary>
    /// <param name="skillClips">The parts of its skill, if it has several.</param>
    public static Node GpuFighter(Character character, Livery side, string[] skillClips)
    {
        var unit = character.Unanimated(side);
        var view = Fighting(Dress<PlayerView>(unit), unit);
        view.GpuAnimator = unit.Model.AddGpuAnimator(skillClips);
        return view.Node;
    }

    /// <summary>A hero for the preview stage. Panels play clips on the child named like its battle model and turn it about "Center".</summary>
    public static Node Show(Character character)
    {
        var unit = character.Exhibit($"{character.Name}_hero");
        unit.Model.SetParent(unit.Root);
        unit.Root.AddChild("Center");
        unit.Root.SetLayerRecursively(PreviewLayer);
        return Dress<PlayerView>(unit).Node;
    }

    /// <summary>A soldier cut finely enough to fill a panel.</summary>
    public static Node CloseUp(Character character) => Dress<PlayerView>(character.Exhibit(character.Name)).Node;

    /// <summary>A hero on a plinth, as a prize on the ladder of player levels.</summary>
    public static Node Card(Character character)
    {
        var unit = character.Exhibit($"{character.Name}_hero");
        unit.Root.AddPart(nameof(Plinth), Plinth.Value, shadow: ShadowMode.None);
        return Dress<PlayerView>(unit).Node;
    }

    public static TView Dress<TView>(UnitModel unit)
        where TView : PlayerView, new() =>
        unit.Root.Add(
            new TView
            {
                Animator = unit.Animator,
                PosArr = unit.Points,
                GpuPosArr = unit.Points,
                SoldierLevelPartArr = unit.LevelParts,
                BodyTrans = unit.Body,
                Shadow = unit.Shadow,
                SurrenderFlag = unit.SurrenderFlag,
            }
        );

    private static DuperView Hologram(Character character, Livery side, Node original)
    {
        var unit = character.Fighter(side);
        unit.Model.Require<SkinnedRenderer>().Flash = Sky.WithAlpha(0.5f);
        unit.Root.SetActive(false);
        original.AddChild(unit.Root);
        return Fighting(Dress<DuperView>(unit), unit);
    }

    private static TView Fighting<TView>(TView view, UnitModel unit)
        where TView : PlayerView
    {
        view.FightGrowth = Figure.GrowthInFight(unit.Size);
        return view;
    }
}

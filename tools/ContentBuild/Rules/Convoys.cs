namespace RacketRoad.ContentBuild.Rules;

/// <summary>The eight slots of an enemy truck: soldier ids (0 for empty) and the figures in each.</summary>
public sealed record Truck(int[] Soldiers, int[] Figures);

/// <summary>Lines up enemy convoys from an area's gang, the same way at every build.</summary>
public sealed class Convoys(GameDesign design)
{
    private const int StagesPerNewcomer = 4;

    /// <summary>A half-empty truck fills from its middle. Odd slots face the player.</summary>
    private static readonly int[] FillOrder = [3, 4, 2, 5, 6, 1, 0, 7];

    /// <param name="variant">Convoys of one stage that differ in it differ in their line-up.</param>
    public IReadOnlyList<Truck> For(int stage, int variant = 0) => For(design.AreaOf(stage), stage, stage, variant);

    /// <param name="stage">Decides how many of the area's gang have appeared, and who stands where.</param>
    /// <param name="sizeStage">The stage whose convoy size is wanted.</param>
    public IReadOnlyList<Truck> For(Area area, int stage, int sizeStage, int variant)
    {
        var slots = (int)design.At(sizeStage, curve => curve.EnemySlots);
        var figures = design.At(sizeStage, curve => curve.Figures);
        return
        [
            .. Enumerable
                .Range(0, slots)
                .Chunk(Ids.TruckSlots)
                .Select((taken, truck) => Load(area, stage, stage + truck + variant, taken.Length, figures)),
        ];
    }

    public double Strength(IEnumerable<Truck> trucks) => trucks.Sum(truck => Strength(truck.Soldiers, truck.Figures));

    public double Strength(IEnumerable<int> soldiers, IEnumerable<int> figures) =>
        soldiers
            .Zip(figures)
            .Where(slot => slot.First != 0)
            .Sum(slot =>
            {
                var soldier = design.Written.Soldier[slot.First];
                return (double)design.StrengthOf(soldier.Quality) * slot.Second / soldier.Number;
            });

    /// <summary>The strength of the heroes who fight; story heroes only ride along.</summary>
    public double HeroStrength(IEnumerable<int> heroes) =>
        heroes
            .Where(id => id != 0)
            .Select(id => design.Written.Hero[id])
            .Where(hero => hero.AttackSkill.Count > 0)
            .Sum(hero => design.Balance.HeroStrength * design.StrengthOf(hero.Quality));

    private Truck Load(Area area, int stage, int turn, int slots, float averageFigures)
    {
        var truck = new Truck(new int[Ids.TruckSlots], new int[Ids.TruckSlots]);
        foreach (var slot in FillOrder.Take(slots))
        {
            var gang = Introduced(slot % 2 == 1 ? area.Front : area.Back, stage);
            var isOuter = slot is < 2 or > 5;
            var soldier = design.Written.Soldier[gang.Cycle(turn + (isOuter ? 1 : 0))];
            truck.Soldiers[slot] = soldier.ID;
            truck.Figures[slot] = soldier.Number == 1 ? 1 : SquadSize(averageFigures, roundUp: !isOuter);
        }
        return truck;
    }

    /// <summary>The gang arrives one kind at a time: from a single kind in the first area, from two in the others.</summary>
    private static int[] Introduced(IReadOnlyList<int> gang, int stage) =>
        [.. gang.Take((stage <= Ids.AreaStages ? 1 : 2) + (stage - 1) % Ids.AreaStages / StagesPerNewcomer)];

    /// <summary>Squads come in odd sizes, so an even average is half larger squads and half smaller ones.</summary>
    private static int SquadSize(float average, bool roundUp) =>
        (int)average % 2 == 1 ? (int)average : (int)average + (roundUp ? 1 : -1);
}

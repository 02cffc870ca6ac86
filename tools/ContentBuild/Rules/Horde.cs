namespace RacketRoad.ContentBuild.Rules;

/// <summary>The zombies of a stage: a kind and a count for each of the three spawners of each of three waves.</summary>
public static class Horde
{
    private const int Shambler = 2001;
    private const int Bruiser = 2002;
    private const int Spitter = 2003;
    private const int FewestPerSpawner = 2;
    private const int MostPerSpawner = 8;
    private const int StagesPerExtraZombie = 20;

    private static readonly int[] Spawners =
    [
        Shambler,
        Shambler,
        Shambler,
        Shambler,
        Spitter,
        Shambler,
        Spitter,
        Bruiser,
        Shambler,
    ];

    public static Truck For(int stage)
    {
        var count = Math.Min(FewestPerSpawner + stage / StagesPerExtraZombie, MostPerSpawner);
        return new Truck(Spawners, [.. Spawners.Select(kind => kind == Shambler ? count : count / 2)]);
    }
}

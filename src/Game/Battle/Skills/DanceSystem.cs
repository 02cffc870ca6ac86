namespace RacketRoad.Game.Battle.Skills;

/// <summary>Makes enchanted heroes dance.</summary>
public sealed class DanceSystem(Contexts contexts) : ISystem
{
    public Contexts Contexts => contexts;
}

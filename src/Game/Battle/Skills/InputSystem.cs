namespace RacketRoad.Game.Battle.Skills;

/// <summary>Turns the player's touches into camera moves and air strikes.</summary>
public sealed class InputSystem(Contexts contexts) : ISystem
{
    public Contexts Contexts => contexts;
}

using RacketRoad.Fight.Ecs.Host;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Tokens keep a car on the road while its hero fights elsewhere.</summary>
public static class TokenEx
{
    public static void AddToken(this GameEntity unit, Vector3 pos, int carId)
    {
        var token = FightHost.Contexts.Game.CreateEntity();
        token.AddPosComp(pos);
        token.AddAttachCarComp(carId);
        token.IsTokenTag = true;
        unit.AddNinjaTokenComp(token.Id);
    }
}

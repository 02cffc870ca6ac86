namespace RacketRoad.Game.Battle.Convoy;

/// <summary>Builds both convoys for every kind of battle.</summary>
public sealed class TeamController : MonoSingleton<TeamController>
{
    public void CreateScenePlane(int mapId, bool resource, bool isHard) { }

    public void InitByStage() { }

    public void InitByArea(PlatFormData enemy) { }

    public void InitByZombie() { }

    public void InitByResource(int key, int stage) { }

    public void InitByHeader() { }

    public void InitUnit() { }
}

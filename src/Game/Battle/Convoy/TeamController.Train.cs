namespace RacketRoad.Game.Battle.Convoy;

public sealed partial class TeamController
{
    public void InitByResource(int key, int stage) { }

    public void CutSceneEnd() { }

    public void ResourceFail() { }
}

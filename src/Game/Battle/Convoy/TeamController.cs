/*
 * Serves as the scene node that truck blocks hang from: CreateTeamBlock adds a named child with a
 * Team component, and CutScene is attached to the same node on first use.
 */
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

    public CutScene CutScene => Node.GetOrAdd<CutScene>();

    public void CutSceneEnd() { }

    public void LinkNextBoss(int damage) { }

    public void ResourceFail() { }

    public void Restart() { }

    public void CloseAllMap() { }

    /// <summary>
    /// Needs the singleton to exist, and adds a new child on each call rather than reusing one.
    /// </summary>
    public static Team CreateTeamBlock(bool isPlayer) =>
        Instance.Node.AddChild(isPlayer ? "Team" : "EnemyTeam").Add<Team>();
}

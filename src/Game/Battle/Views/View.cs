namespace RacketRoad.Game.Battle.Views;

/// <summary>The base of everything in the world that comes from a view pool.</summary>
public class View : Component
{
    /// <summary>The name of the pool that this view goes back to.</summary>
    public string ABName { get; set; } = "";

    protected override void OnCreate() => ABName = Node.Name.Split('(')[0];
}

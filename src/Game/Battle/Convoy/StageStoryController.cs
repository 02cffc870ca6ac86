namespace RacketRoad.Game.Battle.Convoy;

/// <summary>Keeps the story objects of a stage.</summary>
public sealed class StageStoryController : Singleton<StageStoryController>
{
    private readonly List<Node> timelines = [];

    public void DealForStory(Action<Node> destroy)
    {
        timelines.ForEach(destroy);
        timelines.Clear();
    }
}

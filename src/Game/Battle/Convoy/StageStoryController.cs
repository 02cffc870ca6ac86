/*
 * Hands the kept story nodes to a caller's destroy action, and answers the battle-end queries with
 * 0 and null delegates, which callers must check before invoking.
 */
namespace RacketRoad.Game.Battle.Convoy;

/// <summary>Keeps the story objects of a stage.</summary>
public sealed class StageStoryController : Singleton<StageStoryController>
{
    private readonly List<Node> timelines = [];

    public void DealForStory(Action<Node> destroy)
    {
        timelines.ForEach(destroy);
        // Emptied after the walk, so a second call doesn't pass the same nodes to destroy again.
        timelines.Clear();
    }

    public int BattleEndForStory(out Action? first, out Action? second, out Action? third)
    {
        first = second = third = null;
        return 0;
    }

    public int BattleEndForStoryUnlcokHero(out Action? first, out Action? second, out Action? third) =>
        BattleEndForStory(out first, out second, out third);

    public int BattleEndForStoryReward(out Action<Node>? play, out Func<Node>? template)
    {
        (play, template) = (null, null);
        return 0;
    }
}

using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Quests;

/// <summary>
/// What the daily quests take from the framework: the advertisements watched and the soldiers gained.
/// </summary>
public static class QuestsFeature
{
    public static void Register()
    {
        SaveData.Register<QuestsSave>();
        // The quests listen for as long as the game runs; their type is the listener that no one else uses.
        var listener = typeof(QuestsFeature);
        ListenerType.OnAdRewarded.Listen(
            listener,
            () => GameDataMgr.Instance.DailyQuestData.UpdateState(QuestType.Advertising, 1)
        );
        ListenerType.OnSoldiersGained.Listen(listener, DailyQuestData.GetSoldiers);
    }
}

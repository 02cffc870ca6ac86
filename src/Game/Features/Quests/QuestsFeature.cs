using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Quests;

/// <summary>
/// What the daily quests take from the framework (the advertisements watched and the soldiers gained), and what they
/// offer the other features to count.
/// </summary>
public sealed class QuestsFeature : IDailyQuests
{
    public static void Register()
    {
        SaveData.Register<QuestsSave>();
        Runtime.Set<IDailyQuests>(new QuestsFeature());
        // The quests listen for as long as the game runs; their type is the listener that no one else uses.
        var listener = typeof(QuestsFeature);
        ListenerType.OnAdRewarded.Listen(
            listener,
            () => GameDataMgr.Instance.DailyQuestData.UpdateState(QuestType.Advertising, 1)
        );
        ListenerType.OnSoldiersGained.Listen(listener, DailyQuestData.GetSoldiers);
    }

    public void Count(QuestType type, int amount) => GameDataMgr.Instance.DailyQuestData.UpdateState(type, amount);

    public void CountSoldiersGained(IReadOnlyList<SoldierGain> gains) => DailyQuestData.GetSoldiers(gains);

    public void CountMergesTo(int level, int merges) => DailyQuestData.UpSoldierLevel(level, merges);

    public void ShowTips() => GameDataMgr.Instance.DailyQuestData.ShowTips();
}

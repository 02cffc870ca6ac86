using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Quests;

/// <summary>The daily quests' model beside the player's other data, made from the save when first asked.</summary>
public static class QuestsModels
{
    extension(GameDataMgr hub)
    {
        public DailyQuestData DailyQuestData => FeatureModel.Of(record => new DailyQuestData(record));
    }
}

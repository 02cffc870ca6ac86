using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Events;

/// <summary>The events' models beside the player's other data, made from the save when first asked.</summary>
public static class EventsModels
{
    extension(GameDataMgr hub)
    {
        public BattlePassData BattlePassData =>
            FeatureModel.Of(record => new BattlePassData(record.Part<EventsSave>()));
        public CardMasterData CardMasterData =>
            FeatureModel.Of(record => new CardMasterData(record.Part<EventsSave>()));
        public ActivityData ActivityData => FeatureModel.Of(record => new ActivityData(record.Part<EventsSave>()));

        /// <summary>The running card-flip event, once events are unlocked.</summary>
        public EntityData_CardMasterCfg? GetActiveActivity() =>
            hub.IsFunctionUnlock(UnlockFunKey.Activity) ? hub.ActivityData.GetCurrentCMCfg() : null;

        /// <summary>A new model at every access, for whichever wheel runs at that moment.</summary>
        public LuckyWheelData LuckyWheelData => new(hub.GetSaveData());
    }
}

using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Recruiting.Tavern;

namespace RacketRoad.Game.Features.Recruiting;

/// <summary>The tavern's and the box slots' models beside the player's other data, made from the save when first asked.</summary>
public static class RecruitingModels
{
    extension(GameDataMgr hub)
    {
        public TavernData TavernData => FeatureModel.Of(record => new TavernData(record.Part<RecruitingSave>()));
        public BoxSlotData BoxSlotData => FeatureModel.Of(record => new BoxSlotData(record.Part<RecruitingSave>()));
    }
}

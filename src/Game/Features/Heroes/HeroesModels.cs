using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Heroes;

/// <summary>Fusion's model beside the player's other data, made from the save when first asked.</summary>
public static class HeroesModels
{
    extension(GameDataMgr hub)
    {
        public FusionData FusionData => FeatureModel.Of(record => new FusionData(record.Part<FusionSave>()));
    }
}

using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features;

/// <summary>Keeps a feature's models of the player's data: one of each a game, made from the save when first asked.</summary>
internal static class FeatureModel
{
    public static T Of<T>(Func<SaveData, T> create)
        where T : class => Runtime.Find<T>() ?? Runtime.Set(create(GameDataMgr.Instance.GetSaveData()));
}

using RacketRoad.Game.Data.Save;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union;

/// <summary>What the union adds to the framework: the conditions of its red dots, which ask the server.</summary>
public static class UnionFeature
{
    public static void Register()
    {
        SaveData.Register<UnionSave>(saved => UnionData.Instance.ReadLocalData(saved));
        var conditions = RedDotManager.Instance.Conditions;
        conditions[RedDotType.NoUnion] = answer => UnionData.Instance.CheckHasUnion(hasUnion => answer(!hasUnion));
        conditions[RedDotType.HasApproval] = answer => UnionData.Instance.CheckHasApproval(answer);
        conditions[RedDotType.IdleReward] = answer => UnionData.Instance.CheckIdleReward(answer);
        conditions[RedDotType.SeasonReward] = answer => UnionData.Instance.CheckSeasonReward(answer);
        conditions[RedDotType.LevelReward] = answer => UnionData.Instance.CheckLevelReward(answer);
    }
}

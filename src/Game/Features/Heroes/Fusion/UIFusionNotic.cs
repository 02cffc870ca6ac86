using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>Warns that a fusion would use up a legendary soldier, or one from the convoy.</summary>
public sealed class UIFusionNotic : FusionQuestion<UIFusionConfirmData>
{
    protected override string TextKey => Data.Fusion.HasLegendary ? Texts.UIFusion.Tips4 : Texts.UIFusion.Tips3;

    protected override IEnumerable<RectNode> Cards =>
        Data
            .Fusion.Uids.Where(uid =>
                SoldierFusion.IsOnBoard(uid)
                || SoldierFusion.QualityOf(GameDataMgr.Instance.GetSoldier(uid)) == UnitQuality.Legendary
            )
            .Select(FusionCards.Soldier);

    protected override void OnConfirm() => Panels.OpenPanel<UIFusionConfirm>(Data);
}

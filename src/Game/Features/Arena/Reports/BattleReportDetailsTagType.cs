using RacketRoad.Fight.Records;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>The figure of a battle report that its lists rank and its bands grade.</summary>
public enum BattleReportDetailsTagType
{
    Damage = 1,
    Injured = 2,
    Cure = 3,
}

public static class BattleReportDetailsTagTypes
{
    extension(BattleReportDetailsTagType type)
    {
        /// <summary>The slot's figure of this kind; 0 for a kind that has none.</summary>
        public float Of(StatisticsData record) =>
            type switch
            {
                BattleReportDetailsTagType.Damage => record.DidDamage,
                BattleReportDetailsTagType.Injured => record.BearDamage,
                BattleReportDetailsTagType.Cure => record.DidHeal,
                _ => 0,
            };

        /// <summary>The icon of the figure's button and column.</summary>
        public string Icon =>
            type switch
            {
                BattleReportDetailsTagType.Injured => Sprites.IconShield,
                BattleReportDetailsTagType.Cure => Sprites.IconHeart,
                _ => Sprites.IconAttack,
            };
    }
}

/*
 * Works out what a won stage pays and hands it over. Of reads the prize from the stage table, or
 * from the loop rules in OfLoopStage once the table has run out. The record is immutable, so the
 * victory screen adds picked-up or doubled cash by making a copy. Claim then credits the final
 * amounts, and each call pays again.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;
using static RacketRoad.Game.Battle.Screens.Results.ItemReward;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>What a victory pays.</summary>
public sealed record StageRewards(
    long Money = 0,
    int Gems = 0,
    int Medals = 0,
    int Honor = 0,
    int SoldierBoxes = 0,
    int HeroBoxes = 0
)
{
    private const string Source = "main_victoryui";

    /// <summary>The rewards besides cash, in the order in which they are shown.</summary>
    public IEnumerable<(RewardType Kind, int Amount)> Extras =>
        new (RewardType Kind, int Amount)[]
        {
            (RewardType.Gem, Gems),
            (RewardType.NormalBox, SoldierBoxes),
            (RewardType.GoldBox, HeroBoxes),
            (RewardType.Medal, Medals),
            (RewardType.Exp, Honor),
        }.Where(extra => extra.Amount > 0);

    /// <summary>The stage's own prize, on top of the cash picked up in the fight.</summary>
    public static StageRewards Of(int stage)
    {
        // This one stage has no prize of its own, so a win there brings only the cash picked up in
        // the fight.
        if (stage == ConstKey.LoopStageLevelMax.Int())
            return new();
        if (stage > StageData.LastTableStage)
            return OfLoopStage(stage);
        var row = EntityData_StageCfgMgr.Instance[stage];
        // The type decides which columns count; amounts in the row's other columns are ignored.
        return (StageType)row.Type switch
        {
            StageType.Cash => new(Money: row.Gold),
            StageType.Gem => new(Gems: row.SpecialAward),
            StageType.Honor => new(Honor: row.ExpAward),
            StageType.SoldierBox => new(SoldierBoxes: row.SoliderAward, Medals: row.PrestigeAward),
            StageType.HeroBox => new(HeroBoxes: row.HeroAward, Honor: row.ExpAward),
            _ => new(),
        };
    }

    /// <param name="multiplay">Applies to the cash only.</param>
    public void Claim(int multiplay)
    {
        UIHelp.AddMoney(multiplay * Money, from: Source);
        UIHelp.AddGem(Gems, from: Source);
        UIHelp.AddItemPass(Medals);
        UIHelp.AddHonor(Honor);
        // Boxes are added to the stored count, so those from an earlier win are kept.
        Settings.SetInt(GameDataMgr.TempHeroBoxKey, Settings.GetInt(GameDataMgr.TempHeroBoxKey) + HeroBoxes);
        Settings.SetInt(GameDataMgr.TempSoldierBoxKey, Settings.GetInt(GameDataMgr.TempSoldierBoxKey) + SoldierBoxes);
    }

    /// <summary>
    /// The rules are tried in the order cash, gems, soldier boxes, hero boxes, and the first match
    /// wins, so a stage that fits two rules pays only the earlier one. A period of zero would make
    /// DivRem throw.
    /// </summary>
    private static StageRewards OfLoopStage(int stage)
    {
        // With a first stage of 10 and a period of 5, stage 20 gives turn 2, so the cash is the
        // initial sum plus two increases, held to the maximum. Stage 10 gives turn 0, which still
        // counts as a match; stage 12 leaves a remainder and gives null. The cast to long keeps
        // the product from overflowing.
        if (Turn(ConstKey.LoopStageCashStageInitial, ConstKey.LoopStageCashStage) is { } turn)
            return new(
                Money: Math.Clamp(
                    ConstKey.LoopStageCashNumInitial.Int() + (long)turn * ConstKey.LoopStageCashIncrease.Int(),
                    0,
                    ConstKey.LoopStageCashNumMax.Int()
                )
            );
        if (Turn(ConstKey.LoopStageGemStageInitial, ConstKey.LoopStageGemStage) is not null)
            return new(Gems: ConstKey.LoopStageGemNumMax.Int());
        if (Turn(ConstKey.LoopStageSoldierBoxStageInitial, ConstKey.LoopStageSoldierBoxStage) is not null)
            return new(
                SoldierBoxes: ConstKey.LoopStageSoldierBoxNumMax.Int(),
                Medals: ConstKey.LoopStagePrestigeNumMax.Int()
            );
        if (Turn(ConstKey.LoopStageHeroBoxStageInitial, ConstKey.LoopStageHerorBoxStage) is not null)
            return new(HeroBoxes: ConstKey.LoopStageHeroBoxNumMax.Int(), Honor: ConstKey.LoopStageHonorNumMax.Int());
        return new();

        // How often a prize has come round before, if this is one of its stages.
        int? Turn(ConstKey first, ConstKey period) =>
            Math.DivRem(stage - first.Int(), period.Int()) is (var turns, 0) ? turns : null;
    }
}

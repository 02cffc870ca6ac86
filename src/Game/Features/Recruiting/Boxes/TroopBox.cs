using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>The box that holds a soldier, and opens early for cash.</summary>
internal sealed class TroopBox : BoxKind
{
    private const float CashPerMinute = 84.05f;
    private const float BaseCash = 74.76f;

    /// <summary>The soldier of the second box goes straight onto the board.</summary>
    private const int SecondBoxSlot = 8;

    public override string Name => "Troop";
    public override string Sprite => Sprites.IconNormalBox;
    public override BoxQueue Queue => Hub.BoxSlotData.Troop;
    public override int Currency => ConstValue.ItemMoney;

    protected override DrawKind Draws => DrawKind.TroopBox;

    public override int Price(int secondsLeft) => (int)(secondsLeft / 60 * CashPerMinute + BaseCash);

    /// <summary>
    /// The first boxes hold fixed soldiers; one later box, named by its ordinal, holds one of a weighted few, and that
    /// rule wins where both name a box.
    /// </summary>
    protected override IReadOnlyList<RewardWeight> FixedContents()
    {
        if (ConstKey.SpecialSoldierBoxN1.Int() == Draws.Count + 1)
            return
            [
                .. ConstKey
                    .SpecialSoldierBoxN1.Row()
                    .StrValues.Select(Fields)
                    .Select(entry => new RewardWeight(entry[0], entry[2], Level: entry[1])),
            ];
        return
            ConstKey.SpecialSoldierBox.Row().StrValues.Select(Fields).ElementAtOrDefault(Draws.Count)
                is [_, var id, var level, ..]
            ? [new RewardWeight(id, Weight: 1, Level: level)]
            : [];
    }

    protected override int Grant(CardResult card)
    {
        if (Draws.Count == 1)
            Hub.AddSoldierInPos(SecondBoxSlot, card.Unit);
        else
            Hub.AddSoldierById(card.SoldierId, card.Level);
        Offered.Get<IDailyQuests>().Count(QuestType.OpenSoldierTreasure, 1);
        Offered.Get<IDailyQuests>().CountSoldiersGained([new SoldierGain(card.SoldierId, 1, Level: 1)]);
        return Hub.AddPlayerExp(ExpSource.Soldier, card.SoldierId, card.Level);
    }

    private static int[] Fields(string entry) => Array.ConvertAll(entry.Split(':'), int.Parse);
}

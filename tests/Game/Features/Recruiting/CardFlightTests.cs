/*
 * Opens the card result panel on three equal soldier cards and counts those still active after
 * their flight to the bag: none for a gem draw, all three for a cash draw.
 */
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Features.Recruiting;

public sealed class CardFlightTests
{
    [Theory]
    [InlineData(UITavernGetCardTipsType.DiamondTen, 0)]
    [InlineData(UITavernGetCardTipsType.Gold, 3)]
    public void Gem_cards_vanish_as_they_reach_the_bag_and_cash_cards_stay_as_specks(
        UITavernGetCardTipsType type,
        int stillShown
    )
    {
        using var game = TestGame.AtHome();
        // Any online soldier will do, as only the card nodes are counted.
        var soldier = EntityData_SoldierCfgMgr.Instance.Rows.First(row => row.IsOnline).ID;
        List<CardResult> cards = [.. Enumerable.Repeat(new CardResult(IsHero: false, soldier, Level: 1, Num: 1), 3)];
        var panel = game.Open(new UITavernGetCardTipsData { Type = type, Results = cards });

        game.Wait(1.2f);
        Assert.Equal(stillShown, panel.Node.GetAllInChildren<ItemSoldier>().Count(card => card.Node.ActiveInHierarchy));
    }
}

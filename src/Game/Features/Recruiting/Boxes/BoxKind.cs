using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>What sets hero ("capo") and soldier ("troop") boxes apart: their price, their pictures and their contents.</summary>
public abstract class BoxKind
{
    public static readonly BoxKind Capo = new CapoBox();
    public static readonly BoxKind Troop = new TroopBox();

    /// <summary>The word in widget names, text keys and source tags.</summary>
    public abstract string Name { get; }
    public abstract string Sprite { get; }
    public abstract BoxQueue Queue { get; }
    public abstract int Currency { get; }
    public string Tag => Name + "Box";

    protected static GameDataMgr Hub => GameDataMgr.Instance;
    protected abstract DrawKind Draws { get; }

    /// <summary>The price of opening a box that has this long to go.</summary>
    public abstract int Price(int secondsLeft);

    /// <summary>The odds of the next box.</summary>
    public PoolOdds Odds() => FixedContents() is { Count: > 0 } cards ? PoolOdds.Of(cards) : PoolOdds.Of(Draws);

    /// <summary>Opens the first box, paying if its time is not up. Null when the player cannot afford that.</summary>
    public UITreasureOpenData? Open()
    {
        if (Queue.SecondsLeft > 0 && !Pay(Price(Queue.SecondsLeft)))
            return null;
        var opened = Unpack();
        Queue.DeductNum();
        return opened;
    }

    /// <summary>Draws and grants the contents of one box, wherever it came from.</summary>
    public UITreasureOpenData Unpack()
    {
        // The engine draws even for a box whose contents are fixed, so that its counters count every box.
        var drawn = Draws.Draw();
        if (FixedContents() is { Count: > 0 } cards)
            drawn = UIHelp.RandomIndex(cards);
        var card = CardResult.Of(drawn.Id, drawn.Level);
        var playerExp = Grant(card);
        ZetSdk.LogEvent(
            "openBox",
            ("level", Hub.PlayerData.Stage),
            (card.IsHero ? "heroId" : "soldierId", card.SoldierId)
        );
        Draws.Count++;
        return new UITreasureOpenData
        {
            Kind = this,
            Card = card,
            PlayerExp = playerExp,
        };
    }

    /// <summary>
    /// The cards, with their weights, of which the next box holds one in place of a drawn card; empty when it holds a
    /// drawn card. The odds tip shows these, so that it tells the truth about every box.
    /// </summary>
    protected abstract IReadOnlyList<RewardWeight> FixedContents();

    /// <summary>Returns the player experience that the card paid.</summary>
    protected abstract int Grant(CardResult card);

    private bool Pay(int price)
    {
        var inGems = Currency == ConstValue.ItemGem;
        if (!(inGems ? UIHelp.CostGem(price, Tag) : UIHelp.CostMoney(price, Tag)))
            return false;
        ZetSdk.LogEvent("payBox", ("level", Hub.PlayerData.Stage), (inGems ? "diamondNum" : "cashNum", price));
        return true;
    }
}

using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Cards;

/// <summary>A soldier's card that counts levels as the board does: up to three stars, then a number.</summary>
public sealed class SoldierCardItem : ItemSoldierBase
{
    public const int MostStars = 3;

    public int Level { get; private set; }

    public static SoldierCardItem Create()
    {
        var card = Face(new SoldierCardItem());
        while (card.PnlStar!.ChildCount > MostStars)
            card.PnlStar[MostStars].Destroy();
        return card;
    }

    public void InitCard(int uid) => InitCard(GameDataMgr.Instance.GetSoldier(uid));

    public void InitCard(SoldierData soldier)
    {
        Level = soldier.Level;
        Init(soldier);
    }
}

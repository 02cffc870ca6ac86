using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Data;

/// <summary>The bag of saves that predate the unit pool.</summary>
public sealed class BagData(SaveData record)
{
    public List<SoldierData> HeroList => record.HeroBag;
    public List<SoldierData> SoldierList => record.SoldierBag;

    public void AddHero(SoldierData hero)
    {
        if (hero.IsEmpty)
            return;
        HeroList.Add(hero with { Type = SoldierType.Hero });
        SaveData();
    }

    /// <summary>The bags are the record's own lists, so saving them only marks the record dirty.</summary>
    public void SaveData() => GameDataMgr.Instance.SaveData();
}

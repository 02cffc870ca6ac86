using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>How a draw is paid.</summary>
public enum TavernDrawType
{
    Free = 0,
    Diamond = 1,
    DrawTicket = 2,
    Dollar = 3,
}

public sealed partial class TavernData
{
    public const int DrawTicket = 900200;

    private const int StandInHero = 10401;

    /// <summary>The cards of the large gem draw, and the tickets that pay for it.</summary>
    public const int GemBatch = 10;

    /// <summary>One single gem draw in this many is a hero at the least.</summary>
    public const int HeroGuaranteeDraws = 10;

    /// <summary>The player experience of the last draw, for the result panels.</summary>
    public int PlayerExp { get; set; }

    /// <summary>The first gem draw, which is free and a hero, is still to come.</summary>
    public bool HeroPoolFirst => record.FirstDrawHero;

    /// <summary>Single gem draws since the last that gave a hero.</summary>
    public int HeroGuarantee10 { get; private set; } =
        record.FirstDrawHero ? HeroGuaranteeDraws - 1 : record.TavernGuaranteeTen;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    public void SpendFirstDraw()
    {
        record.FirstDrawHero = false;
        CountHeroGuarantee(wasHero: true);
    }

    public void CountHeroGuarantee(bool wasHero)
    {
        record.TavernGuaranteeTen = HeroGuarantee10 = wasHero ? 0 : HeroGuarantee10 + 1;
        Hub.SaveData();
    }

    /// <summary>Counts the draws of a pool since its last guarantee card. The count is only kept; no draw depends on it.</summary>
    public void CountPoolGuarantee(bool isHeroPool, bool reset)
    {
        if (isHeroPool)
            record.TavernDefaultBonus = reset ? 0 : record.TavernDefaultBonus + 1;
        else
            record.TavernActiveBonus = reset ? 0 : record.TavernActiveBonus + 1;
        Hub.SaveData();
    }

    public TavernDrawType GetDrawTypeByOneOrTen(bool isOne)
    {
        if (Hub.ItemListData.GetItemNum(DrawTicket) >= (isOne ? 1 : GemBatch))
            return TavernDrawType.DrawTicket;
        return isOne && HeroPoolFirst ? TavernDrawType.Free : TavernDrawType.Diamond;
    }

    /// <summary>The player experience of obtaining the card. A hero missing from the tables is paid as the stand-in.</summary>
    public static int GetHeroOrSoldierExp(CardResult card)
    {
        var (source, level) = card.IsHero ? (ExpSource.Hero, 0) : (ExpSource.Soldier, card.Level);
        var quality = card.IsHero
            ? (
                EntityData_HeroCfgMgr.Instance.GetDataByID(card.SoldierId)
                ?? EntityData_HeroCfgMgr.Instance[StandInHero]
            ).Grade
            : card.Quality;
        return EntityData_PlayerExpCfgMgr
                .Instance.Rows.FirstOrDefault(row =>
                    row.SourceType == (int)source && row.Level == level && row.PlayerExp.Count >= (int)quality
                )
                ?.PlayerExp[quality - UnitQuality.Common]
            ?? 0;
    }
}

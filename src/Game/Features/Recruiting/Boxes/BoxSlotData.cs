namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>The player's timed treasure boxes: one queue of hero ("capo") and one of soldier ("troop") boxes.</summary>
public sealed class BoxSlotData(RecruitingSave record)
{
    public BoxQueue Capo { get; } =
        new(record.HeroStageBoxList, record.HeroStageBoxAd, ad => record.HeroStageBoxAd = ad, row => row.HeroBox);

    public BoxQueue Troop { get; } =
        new(
            record.SoldierStageBoxList,
            record.SoldierStageBoxAd,
            ad => record.SoldierStageBoxAd = ad,
            row => row.SoldierBox
        );

    public void AddHeroBox(int count) => Capo.Add(count);

    public void AddSoldierBox(int count) => Troop.Add(count);

    public bool HaveBox() => Capo.Boxes.Count > 0 || Troop.Boxes.Count > 0;

    /// <summary>Shortens the running timers for a player who has just become a VIP.</summary>
    public void OpenVipRefreshTime()
    {
        Capo.ApplyVipFactor();
        Troop.ApplyVipFactor();
    }
}

/*
 * Sets up level and star sheets with telling figures, links soldiers and a hero to a side's
 * vehicles, and reads back their stats. Soldiers look up their row by level, while a hero also
 * picks an entry in that row by star. The rows must be in place before the first unit is linked.
 */
using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

public sealed class UnitStatsTests : BattleFixture
{
    private const int Code = 99;

    [Fact]
    public void A_unit_fights_with_the_figures_of_its_level_and_star_and_each_rider_adds_to_its_cars_hp()
    {
        Begin(
            Dummy with
            {
                LevelUp = Code,
            },
            DummyHero with
            {
                LevelUp = Code,
            },
            new EntityData_SoldierLevelUpCfg
            {
                ID = 990001,
                RelateId = Code,
                Level = 1,
                Atk = 1,
                Def = 1,
                Hp = 1,
            },
            new EntityData_SoldierLevelUpCfg
            {
                ID = 990002,
                RelateId = Code,
                Level = 2,
                Atk = 20,
                Def = 30,
                Hp = 2000,
            },
            new EntityData_HeroStarUpCfg
            {
                ID = 990003,
                Code = Code,
                Level = 3,
                Atk = [1, 2, 300],
                Def = [1, 2, 40],
                Hp = [1, 2, 5000],
            }
        );
        var car = Car(isPlayer: true);
        // Taken before the first rider is linked, as the last check measures the gain.
        var riders = car.CarComp.MaxHp;
        // The level 1 row holds only ones, yet 100, 0 and 1000 are expected below, so that row
        // must not be applied at level 1.
        var novice = Link(isPlayer: true, 0, new CfgData(0, 0, UnitType.Soldier, DummyId, Lv: 1, Star: 0));
        var veteran = Link(isPlayer: true, 0, new CfgData(1, 0, UnitType.Soldier, DummyId, Lv: 2, Star: 0));
        Link(isPlayer: true, 0, new CfgData(2, 0, UnitType.Soldier, DummyId, Lv: 2, Star: 0));
        // Stars count from zero: star 2 picks the third entry of the level 3 row, giving 300, 40
        // and 5000.
        var hero = Link(isPlayer: true, 4, new CfgData(0, 0, UnitType.Hero, DummyHero.ID, Lv: 3, Star: 2));

        (float, float, float, float) Figures(GameEntity unit) =>
            (unit.GetStat(StatFlag.Atk), unit.GetStat(StatFlag.Def), unit.GetStat(StatFlag.MaxHp), unit.Hp());
        Assert.Equal((100, 0, 1000, 1000), Figures(novice));
        Assert.Equal((20, 30, 2000, 2000), Figures(veteran));
        Assert.Equal((300, 40, 5000, 5000), Figures(hero));
        // The three soldiers linked at 0 add one point each and the hero at 4 none; current HP
        // rises along with the maximum.
        Assert.Equal((riders + 3, riders + 3), (car.CarComp.MaxHp, car.CarComp.Hp));
    }
}

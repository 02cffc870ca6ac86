using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Fight.Ecs.Systems.Core;

/// <summary>
/// On a battle's first frame: binds heroes to their crews, applies auras and lets flyers take off. Everyone starts
/// from where they were linked; the enemy was linked where its catch-up ends.
/// </summary>
public sealed class PrepareSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> heroes = contexts.Game.AllOf(GameMatcher.BindVehicalComp);
    private readonly Group<GameEntity> passiveHolders = contexts.Game.AllOf(GameMatcher.PassiveSkillComp);
    private readonly Group<GameEntity> flyers = contexts.Game.AllOf(GameMatcher.FlyerFlag);
    private readonly List<GameEntity> found = [];

    public void Execute()
    {
        if (FightHost.Current.IsPrepared)
            return;

        // First, so that a failure below cannot stack the auras again on every frame.
        FightHost.Current.IsPrepared = true;
        foreach (var hero in heroes)
            BindCrew(hero);
        foreach (var unit in passiveHolders)
            ApplyAuras(unit);
        foreach (var flyer in flyers)
            TakeOff(flyer);
    }

    private void BindCrew(GameEntity hero)
    {
        var deck = hero.GridComp.BlockIdx - BoardSide.DeckCount;
        foreach (var unit in FightHost.GetBlockList(hero.IsPlayerTag).UnitsOn(deck, found))
            hero.BindVehicalComp.BindIds.Add(unit.Id);
    }

    private void ApplyAuras(GameEntity unit)
    {
        foreach (var id in unit.PassiveSkillComp.PassiveIDs)
        {
            if (EntityData_SkillCfgMgr.Instance.GetDataById(id) is not { SkillType: (int)SkillTypes.Aura } aura)
                continue;

            TargetUtil.FindTargets(unit, aura, found);
            foreach (var target in found)
                target.ApplyAura(aura);
        }
    }

    private static void TakeOff(GameEntity flyer)
    {
        if (flyer.IsHeroTag)
            flyer.Car?.IsFlyerCarTag = true;
        flyer.ReplaceViewParentComp(GameEntity.NoId, false);
    }
}

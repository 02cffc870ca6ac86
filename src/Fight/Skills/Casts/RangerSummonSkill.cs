/*
 * A cast creates a bare entity at the caster's position, gives it the first target found and hands
 * its model to the show. Caster and ranger hold each other's ids: the caster's RangerMotherComp is
 * how RangerFurySkill later finds the ranger to set it on an attacker. The caster itself performs
 * no clip here.
 */
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Modes;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>Launches a ranger, which flies to the enemy and fires from there in its summoner's name.</summary>
internal static class RangerSummonSkill
{
    public static bool CastRangerSummonSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (!unit.Search(skill, targets))
            return false;
        // The ranger is built only after a successful search, so a failed cast leaves no entity
        // behind.
        var ranger = CreateToken(unit, skill.ExtValue);
        ranger.AddTarget(targets[0].Id);
        unit.ReplaceRangerMotherComp(ranger.Id);
        var soldier = EntityData_SoldierCfgMgr.Instance[(int)skill.ExtValue["SummonId"]];
        var model = unit.IsPlayerTag ? soldier.Model : soldier.EnemyModel;
        // Its clips time its shots before its model comes, and without one.
        ranger.AddViewNameComp(model);
        FightWorld.Current.Show.RangerLaunched(ranger, model);
        return true;
    }

    private static GameEntity CreateToken(GameEntity mother, IReadOnlyDictionary<string, float> extra)
    {
        var ranger = FightHost.Contexts.Game.CreateEntity().AddTimer();
        // The ranger starts with NoId as its TargetId, which RangerFurySkill overwrites; the
        // summoner's id goes in last.
        ranger.AddRangerChildComp(GameEntity.NoId, extra["AtkRange"], extra["Rad"], mother.Id);
        ranger.Place(FightWorld.Current.Stage, mother.Position, Quaternion.Identity, Vector3.One);
        ranger.AddPosComp(mother.Position);
        ranger.AddRotComp(Vector3.Zero);
        ranger.AddCastingSkillComp(0, true);
        ranger.AddTargetComp([]);
        // On open ground the ranger gets no flight path and so no FlyComp.
        if (!FightSetup.Current.Rules.FightsOnOpenGround)
        {
            var path = TeamPos.Instance.GetFlyPassPos(mother.GridComp.BlockIdx, isClose: false, mother.IsPlayerTag);
            ranger.AddFlyComp(path, 0, extra["Vel"]);
        }
        return ranger;
    }
}

using RacketRoad.Fight.Show;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Tests.Game.Battle.Skills;

/// <summary>
/// With nobody watching, as in a replay on the server, the casts that once waited for a model and the player's
/// strikes fight as they do on screen.
/// </summary>
public sealed class UnwatchedSkillTests : RoadFixture
{
    private const int Don = 10401;
    private const int Stun = 1003;

    public UnwatchedSkillTests() => FightWorld.Current.Show = IFightShow.Unwatched;

    [Fact]
    public void An_ally_that_no_view_shows_obeys_a_command()
    {
        var friend = Field(Gunslinger, isPlayer: true, slot: 0, isDrawn: false);
        friend.IsBlindTag = true;
        Field(Don, isPlayer: true, slot: 3, level: 2, star: 1, isDrawn: false);
        foreach (var slot in (int[])[1, 2, 3, 5])
            Field(Gunslinger, isPlayer: false, slot, isDrawn: false);
        Field(Medic, isPlayer: false, isDrawn: false);

        Until(() => friend.HasCommandComp && friend.FirstTarget() is { IsHeroTag: true });
    }

    /// <summary>Beside a truck with room it unloads there; with no soldier truck left it becomes the front truck.</summary>
    [Theory]
    [InlineData(FrontSeat)]
    [InlineData(FrontTruck)]
    public void A_vehicle_of_reinforcements_with_no_model_unloads_or_joins_the_convoy(int donsBlock)
    {
        var joins = donsBlock == FrontTruck;
        if (!joins)
            Field(Gunslinger, isPlayer: true, slot: 0, isDrawn: false);
        Field(Gunslinger, isPlayer: false, isDrawn: false);
        Field(Don, isPlayer: true, block: donsBlock, isDrawn: false);

        Until(() => Summons(true).Count == 6 && StageManager.GetAddSoldierCount() == 0);
        var truck = TargetUtil.GetCarEntityByStruct(true, FrontTruck)!;
        Assert.False(truck.IsHeroTag);
        // The convoy's own truck is drawn by the fixture; the one that joined has no model at all.
        Assert.Equal(!joins, truck.HasViewComp);
        Assert.All(Summons(true), unit => Assert.Equal(truck.Id, unit.AttachCarComp.CarID));
        Until(() => Summons(true).Exists(unit => unit.IsCastingSkill()));
    }

    [Fact]
    public void A_strike_that_nothing_draws_lands_on_its_step_and_is_kept_with_it()
    {
        var foe = Field(Gunslinger, isPlayer: false, isDrawn: false);
        StageManager.Instance.VehicalLock = true;
        var commands = FightCommands.Current;
        Play(0.1f);
        var given = commands.Step;

        commands.Give(new StrikeCommand(foe.Position + new Vector3(0, 50, 0), foe.Position));
        Until(() => foe.HasBuff(Stun), patience: 2);

        Assert.Equal(given, Assert.Single(commands.CarriedOut).Step);
        Assert.Equal(0, commands.Waiting);
        Play(0.1f);
        Assert.DoesNotContain(GameManager.Contexts.Game.GetEntities(), entity => entity.IsMissileTag);
    }
}

using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Tests.Game.Battle.Convoy;

/// <summary>Convoys built from teams alone, with nothing drawn, as a replay of an arena fight builds them.</summary>
public sealed class TeamConvoyTests : BattleFixture
{
    private const int Rifles = 1001;
    private const int Capo = 10001;
    private const int LongestFight = 120 * 30;

    private static FightTeam Team(int level, params int[] trucks) =>
        new([
            .. Enumerable
                .Range(0, FightTeam.TruckCount)
                .Select(truck =>
                    trucks.Contains(truck)
                        ? new FightTruck(
                            FightTruck.DefaultCarId,
                            new FightHero(Capo, level, 0),
                            [.. Enumerable.Range(0, 4).Select(_ => (FightSoldier?)new FightSoldier(Rifles, level))]
                        )
                        : FightTeam.EmptyTruck
                ),
        ]);

    private static IEnumerable<GameEntity> Standing(ActorType side) =>
        GameManager.GetEntities(side)!.Where(unit => !unit.IsDeadFlag);

    /// <summary>Steps the fight until one side has nobody left standing; the steps it took and who won.</summary>
    private static (int Steps, bool PlayerWon, ulong Digest) FightToAnEnd()
    {
        var digest = new FightDigest();
        for (var steps = 1; steps <= LongestFight; steps++)
        {
            RacketRoad.Engine.Core.Runtime.Current.Step();
            digest.AddStep(FightWorld.Current);
            var (player, enemy) = (Standing(ActorType.Player).Any(), Standing(ActorType.Enemy).Any());
            if (!player || !enemy)
                return (steps, player, digest.Value);
        }
        throw new Xunit.Sdk.XunitException($"Nobody had won after {LongestFight} steps.");
    }

    [Fact]
    public void Two_teams_take_the_road_as_entities_alone_in_their_places()
    {
        Begin();
        var ours = TeamConvoy.Build(Team(level: 3, 0, 1, 2), isPlayer: true, Radio.One);
        var theirs = TeamConvoy.Build(Team(level: 1, 0, 2), isPlayer: false, Radio.One);
        Step();

        // The player's side fields each truck and each seat; the enemy's the trucks it fills and the seats with a hero.
        Assert.Equal([0, 1, 2, 3], ours.Trucks.Select(truck => truck.Truck));
        Assert.Equal(4, ours.Seats.Count);
        Assert.Equal([0, 2], theirs.Trucks.Select(truck => truck.Truck));
        Assert.Equal([0, 2], theirs.Seats.Select(seat => seat.Truck));
        var men = ours.Trucks.Concat(theirs.Trucks).SelectMany(truck => truck.Squads).SelectMany(squad => squad.Men);
        Assert.All(GameManager.Contexts.Game.GetEntities(), entity => Assert.False(entity.HasViewComp));

        foreach (var truck in ours.Trucks.Concat(theirs.Trucks))
        {
            var isPlayer = truck.Block.IsPlayerTag;
            Assert.Equal(ConvoyLayout.TruckPlace(truck.Truck, isPlayer), truck.Block.Body.Position);
            Assert.Same(truck.Block.Body, truck.Car.Body.Parent);
            foreach (var squad in truck.Squads)
            {
                var count = SquadForm.FigureCount(squad.Squad);
                Assert.Equal(count, squad.Men.Count);
                foreach (var (figure, man) in squad.Men.Index())
                {
                    // Each man rides his car's deck, at his formation's place on his slot, facing the other side.
                    Assert.Same(truck.Car.Deck, man.Body.Parent);
                    var slot =
                        ConvoyLayout.TruckPlace(truck.Truck, isPlayer)
                        + TeamConvoy.SlotPlace(FightTruck.DefaultCarId, squad.Slot, isPlayer);
                    var expected = slot + Vec.Up * 0.5f + SquadForm.Point(0, count, figure);
                    Assert.Equal(0, Vector3.Distance(expected, man.Body.Position), 0.001);
                    Assert.Equal(GameManager.GridOfSlot(squad.Slot), man.GridComp.GridIdx);
                    Assert.Equal(isPlayer ? 1 : -1, MathF.Sign(man.Body.Forward.X));
                }
            }
        }
        Assert.All(ours.Seats.Where(seat => seat.Hero is not null), seat => Assert.NotNull(seat.HeroCar));
        Assert.Null(ours.Seats[3].Hero);
        Assert.NotEmpty(men);
    }

    [Fact]
    public void An_arena_pair_built_from_two_teams_fights_to_the_stronger_ones_win_and_again_the_same_way()
    {
        static (int Steps, bool PlayerWon, ulong Digest) Fight()
        {
            Begin();
            StageManager.Instance.VehicalLock = false;
            TeamConvoy.Build(Team(level: 3, 0, 1), isPlayer: true, Radio.One);
            TeamConvoy.Build(Team(level: 2, 0, 1), isPlayer: false, Radio.One);
            return FightToAnEnd();
        }

        var first = Fight();
        Assert.True(first.PlayerWon, "the stronger side lost");
        Assert.Empty(Standing(ActorType.Enemy));
        // It was a fight: the winners took blows too.
        Assert.Contains(Standing(ActorType.Player), unit => unit.Hp() < unit.GetStat(StatFlag.MaxHp));
        Assert.InRange(first.Steps, 30, LongestFight);

        // The same teams with the same seed, in a game of their own, fight the same fight.
        using (new RacketRoad.Engine.Core.Runtime())
            Assert.Equal(first, Fight());
        Runtime.Activate();
    }

    /// <summary>
    /// A story hero (the cash carrier) in a rival's seat: a stage seats him to ride along on no side, a duel leaves
    /// his seat off the road; the hero beside him fights in both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_story_hero_rides_along_on_a_stage_and_stays_away_from_a_duel(bool stage)
    {
        Begin();
        FightHost.Current.Flow.SetUp(new FightSetup(stage ? new StageRules() : new DuelRules(), seed: 5));
        var soldiers = Team(level: 1, 0, 1).Trucks;
        FightTeam rival = new([
            soldiers[0] with
            {
                Hero = new FightHero(30002, 1, 0),
            },
            soldiers[1],
            FightTeam.EmptyTruck,
            FightTeam.EmptyTruck,
        ]);
        var built = TeamConvoy.Build(rival, isPlayer: false, Radio.One);
        Step();

        Assert.Equal(stage ? [0, 1] : [1], built.Seats.Select(seat => seat.Truck));
        var fighter = built.Seats.Single(seat => seat.Truck == 1);
        Assert.False(fighter.RidesAlong);
        Assert.True(fighter.Hero!.IsEnemyTag);
        Assert.Contains(fighter.Hero, GameManager.GetGroup(ActorType.EnemyHero));
        if (!stage)
            return;
        var story = built.Seats.Single(seat => seat.Truck == 0);
        Assert.True(story.RidesAlong);
        Assert.False(story.Hero!.IsEnemyTag || story.Hero.IsPlayerTag);
        Assert.DoesNotContain(story.Hero, GameManager.GetGroup(ActorType.EnemyHero));
    }
}

/*
 * Compares each view with its body at the moment the fight takes over the convoys, for four kinds
 * of battle. SetUp brings a game to the board of the wanted kind, and a handler on Stepped
 * measures once, on the first step at which LinkFinish is set. The asserts after StartFight then
 * read what the handler gathered, so it has to be attached before that call.
 */
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Road;

namespace RacketRoad.Tests.Game.Battle.Convoy;

/// <summary>
/// Every kind of battle builds both convoys from their teams, with nothing drawn, and the board's views go on what was
/// built: no view jumps when the fight takes it over.
/// </summary>
public sealed class BuiltConvoyTests
{
    /// <summary>
    /// The greatest distance, in world units, at which a view still counts as standing on its body.
    /// </summary>
    private const float Near = 0.05f;

    /// <summary>
    /// Each name is matched in SetUp, where raid has no case of its own and falls to the default; a
    /// new kind needs its own case there, or it would be tested as a raid.
    /// </summary>
    public static TheoryData<string> Kinds => ["stage", "story stage", "zombies", "raid"];

    private static TestGame SetUp(string kind)
    {
        switch (kind)
        {
            case "stage":
                return AtBoard(stage: 32);
            case "story stage":
                return AtBoard(stage: 10);
            case "zombies":
                return AtBoard(stage: 11);
            default:
                var game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 6));
                var map = game
                    .Hub.ResourceCopyData.GetMapData()
                    .First(map => EntityData_ResourceCopyMaxCfgMgr.Instance[map.EnemyKey].Type == 0);
                // The raid is fought on the first map whose configuration has Type 0, and its id
                // is set before the battle is entered.
                ResourceCopyController.Instance.ResourceId = map.Id;
                game.SetUpBattle(main => main.ChangeToResourceBattle(map.EnemyKey, 0));
                return game;
        }

        static TestGame AtBoard(int stage)
        {
            var game = TestGame.AtHome(stage, TestGame.FullConvoy(level: 6));
            game.ToBoard();
            return game;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_view_stands_where_its_body_was_built_as_the_fight_takes_the_convoys(string kind)
    {
        using var game = SetUp(kind);
        var teams = TeamController.Instance;
        List<string> misplaced = [];
        var (looked, shown) = (false, 0);
        game.Stepped += () =>
        {
            // One look only: on later steps the fight moves the bodies, and distances would no
            // longer tell how they were built.
            if (looked || !teams.LinkFinish)
                return;
            looked = true;
            foreach (var entity in GameManager.Contexts.Game.GetEntities())
            {
                // Entities without a view, or not placed in the world, have nothing to compare.
                if (!entity.HasViewComp || !entity.IsPlaced || !entity.View.Exists())
                    continue;
                shown++;
                // The enemy's views are still driving in: the drive-in brings them to their bodies.
                var node = entity.Node;
                var view = node.Position + FightConvoys.Current.CatchUpLeft(node);
                var off = Vector3.Distance(view, entity.Body.Position);
                if (off > Near)
                    misplaced.Add($"{node.Name} {off:F2} off");
            }
        };
        game.StartFight();

        // An empty list of misplaced views proves nothing unless the handler ran and saw at least
        // ten of them.
        Assert.True(looked);
        Assert.InRange(shown, 10, int.MaxValue);
        Assert.Empty(misplaced);
        // What was fielded is what the teams hold.
        var player = FightConvoys.Current.PlayerTeam!;
        // Counts which of the four trucks the team data says are fielded, to be matched by the
        // soldier blocks really built.
        var fielded = Enumerable.Range(0, 4).Count(truck => TeamConvoy.Fields(player, truck, isPlayer: true));
        Assert.Equal(fielded, GameManager.GetGroup(ActorType.PlayerBlock).Count(block => block.IsSoldierTag));
    }
}

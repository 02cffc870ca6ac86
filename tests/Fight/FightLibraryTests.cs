namespace RacketRoad.Tests.Fight;

public sealed class FightLibraryTests
{
    /// <summary>
    /// The server replays fights and the bench times them without a game: the rules may need no more than the engine,
    /// the tables and the messages' types, in which the game and the server hand each other the teams that they fight.
    /// </summary>
    [Fact]
    public void The_fight_needs_only_the_engine_the_tables_and_the_messages()
    {
        var ours = typeof(ActorType)
            .Assembly.GetReferencedAssemblies()
            .Select(reference => reference.Name!)
            .Where(name => name.StartsWith("RacketRoad.", StringComparison.Ordinal))
            .Order();
        Assert.Subset(
            new HashSet<string> { "RacketRoad.Engine", "RacketRoad.Protocol", "RacketRoad.Tables" },
            ours.ToHashSet()
        );
        Assert.Equal("RacketRoad.Fight", typeof(ActorType).Assembly.GetName().Name);
    }
}

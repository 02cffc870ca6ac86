using RacketRoad.Engine.Core;

namespace RacketRoad.Tests.Engine;

public sealed class RuntimeOnWorkersTests
{
    /// <summary>
    /// A replay runs apart on a worker thread that has no game of its own: the thread is left with none, so that the
    /// finished replay's game can be collected rather than kept for as long as the thread lives.
    /// </summary>
    [Fact]
    public void AThreadWithNoGameIsLeftWithNone()
    {
        var (inside, after, apartKept) = OnThreadOfItsOwn(() =>
        {
            var (inside, apart) = Runtime.Apart(() => (Runtime.Active is not null, new WeakReference(Runtime.Current)));
            var after = Runtime.Active;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return (inside, after, apart.IsAlive);
        });

        Assert.True(inside);
        Assert.Null(after);
        Assert.False(apartKept);
    }

    [Fact]
    public void AThreadWithAGameGetsItBack()
    {
        var (apart, after, outer) = OnThreadOfItsOwn(() =>
        {
            using var outer = new Runtime();
            var apart = Runtime.Apart(() => Runtime.Current);
            return (apart, Runtime.Active, outer);
        });

        Assert.NotSame(outer, apart);
        Assert.Same(outer, after);
    }

    /// <summary>As a game's server, started on a worker, dials the game's chat.</summary>
    [Fact]
    public void AGameUsedOnAWorkerIsNotKeptThere()
    {
        using var game = OnThreadOfItsOwn(() => new Runtime());
        var (inside, after) = OnThreadOfItsOwn(() =>
        {
            Runtime? inside = null;
            game.Using(() => inside = Runtime.Current);
            return (inside, Runtime.Active);
        });

        Assert.Same(game, inside);
        Assert.Null(after);
    }

    private static T OnThreadOfItsOwn<T>(Func<T> work)
    {
        var result = default(T)!;
        var thread = new Thread(() => result = work());
        thread.Start();
        thread.Join();
        return result;
    }
}

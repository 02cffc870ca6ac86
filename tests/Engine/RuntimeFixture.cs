using RacketRoad.Engine.Core;

namespace RacketRoad.Tests.Engine;

/// <summary>A bare runtime for each test, which fails the test on any error that it did not take.</summary>
public abstract class RuntimeFixture : IDisposable
{
    protected Runtime Runtime { get; } = new();

    public void Dispose()
    {
        Runtime.Dispose();
        Assert.Empty(Runtime.Logs.Errors);
    }

    protected static Node NewNode(Node? parent = null)
    {
        var node = new Node();
        node.SetParent(parent);
        return node;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step();
    }
}

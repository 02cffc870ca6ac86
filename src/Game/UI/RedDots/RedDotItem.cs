namespace RacketRoad.Game.UI;

/// <summary>A badge that shows while any of its kinds holds.</summary>
public sealed class RedDotItem : Component
{
    public List<RedDotType> RedDotTypes { get; } = [];

    public void CheckRedDotStatus() => RedDotManager.Instance.Check(RedDotTypes, Node.SetActive);
}

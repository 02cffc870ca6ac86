namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>A pile of cash that a zombie dropped.</summary>
public sealed class ItemMoney(Node safe) : Component
{
    private const float JumpHeight = 7;

    public void PlayMoneyAnim() =>
        Node.TweenJump(safe.Position, JumpHeight, jumps: 1, duration: 1).SetDelay(1).OnComplete(OnStop);

    public void OnStop()
    {
        Node.KillTweens();
        Node.SetActive(false);
    }
}

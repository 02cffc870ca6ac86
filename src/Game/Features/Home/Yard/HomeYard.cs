namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>The 3D scene of the home map. It has cameras of its own, and lives only while the map shows.</summary>
public sealed class HomeYard : Component
{
    public const string Template = "HomeYard";

    private bool girlHasArrived;

    public required Camera Camera { get; init; }

    public required SafeBoxItem Safe { get; init; }

    /// <summary>Her state "Arrive" walks her in.</summary>
    public required Animator Girl { get; init; }

    public required Node BubbleAnchor { get; init; }

    /// <summary>Where a node of the yard appears on a page that covers the screen.</summary>
    public Vector2 OnPage(Node node) => Camera.WorldToScreenPoint(node.Position).XY() - Screen.Size / 2;

    protected override void OnEnable()
    {
        var hub = GameDataMgr.Instance;
        Girl.Node.SetActive(hub.IsFunctionUnlock(UnlockFunKey.HomeGirl));
        if (hub.IsFunctionUnlocking(UnlockFunKey.HomeGirl) && !girlHasArrived)
        {
            girlHasArrived = true;
            Timers.Soon(() => Girl.Play("Arrive", 0));
        }
    }
}

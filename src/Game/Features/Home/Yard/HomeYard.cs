using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>The 3D scene of the home map. It has cameras of its own, and lives only while the map shows.</summary>
public sealed class HomeYard : Component
{
    public const string Template = "HomeYard";

    /// <summary>The clip of hers that throws her hands up.</summary>
    private const string Fright = "Surrender";
    private const float FrightSeconds = 2.2f;

    public required Camera Camera { get; init; }

    public required SafeBoxItem Safe { get; init; }

    /// <summary>The girl at her post, who gives the tips.</summary>
    public required Node Nv1 { get; init; }

    /// <summary>Walks <see cref="GirlWalk"/> in from the edge of the yard, and says when she has arrived.</summary>
    public required TimelineDirector GirlWalkUIMain { get; init; }

    public required Animator GirlWalk { get; init; }

    /// <summary>Her start at the sight of the zombies, where the walk ends.</summary>
    public required Animator GirlAfraid { get; init; }

    public required Node BubbleAnchor { get; init; }

    /// <summary>Where a node of the yard appears on a page that covers the screen.</summary>
    public Vector2 OnPage(Node node) => Camera.WorldToScreenPoint(node.Position).XY() - Screen.Size / 2;

    /// <summary>On the stage where she joins the gang, the girl walks into the yard.</summary>
    public void ShowGirlAnim()
    {
        if (!GameDataMgr.Instance.IsFunctionUnlocking(UnlockFunKey.HomeGirl))
            return;
        Nv1.SetActive(false);
        GirlAfraid.Node.SetActive(false);
        GirlWalk.Node.SetActive(true);
        GirlWalk.SetFloat("run", 1);
        GirlWalkUIMain.Stop();
        GirlWalkUIMain.Node.SetActive(true);
        GirlWalkUIMain.Play();
    }

    /// <summary>Ends the walk, with her frightened or gone.</summary>
    public void OnShowGirl(bool isShow)
    {
        GirlAfraid.Node.SetActive(isShow);
        GirlWalk.Node.SetActive(false);
        GirlWalkUIMain.Pause();
        GirlWalkUIMain.Node.SetActive(false);
        if (!isShow)
            return;
        GirlAfraid.Play(Fright, 0);
        StartRoutine(CalmDown());
    }

    protected override void OnEnable() => SettleGirl();

    private IEnumerable<Wait> CalmDown()
    {
        yield return Wait.Seconds(FrightSeconds);
        OnShowGirl(false);
        SettleGirl();
    }

    private void SettleGirl()
    {
        GirlWalkUIMain.Node.SetActive(false);
        GirlAfraid.Node.SetActive(false);
        Nv1.SetActive(GameDataMgr.Instance.IsFunctionUnlock(UnlockFunKey.HomeGirl));
    }
}

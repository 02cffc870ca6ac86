using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>Switches between the yard's virtual cameras, which are its children.</summary>
public sealed class VcamController : Component
{
    protected override void OnCreate() => ListenerType.OnChangeCurrentVcam.Listen(this, Switch);

    private void Switch(int index)
    {
        for (var i = 0; index < Node.ChildCount && i < Node.ChildCount; i++)
            Node[i].SetActive(i == index);
    }
}

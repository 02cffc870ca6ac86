namespace RacketRoad.Game.Features.Home;

/// <summary>Which tab the home screen opens on.</summary>
public sealed record UIMainTabData : IOpenData<UIMainTab>
{
    public TabToggles SelectTab { get; init; }
}

/// <summary>The tab bar of the home screen.</summary>
public sealed class UIMainTab : UIPanel<UIMainTabData>
{
    protected override void OnOpen() => Panels.OpenPanel<UIMainMap>();

    protected override Node Layout() => new RectNode();
}

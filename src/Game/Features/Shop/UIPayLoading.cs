namespace RacketRoad.Game.Features.Shop;

/// <summary>The screen that bars all taps while a payment or an advertisement is under way.</summary>
public sealed partial class UIPayLoading : MonoSingleton<UIPayLoading>
{
    public static void OpenLoading() => Instance.Node.SetActive(true);

    public static void CloseLoading() => Existing?.Node.SetActive(false);
}

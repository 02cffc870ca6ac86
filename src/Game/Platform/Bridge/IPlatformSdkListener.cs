namespace RacketRoad.Game.Platform.Bridge;

/// <summary>Hears the outcomes of the executor's functions.</summary>
public interface IPlatformSdkListener
{
    void OnCallBack(SdkCode code, string msg);
}

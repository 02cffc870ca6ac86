namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The sets of cameras in the rig.</summary>
public enum CamsType
{
    InitialCam,
    BagCams,
    FightCams,
    FeatureHeroCam,
}

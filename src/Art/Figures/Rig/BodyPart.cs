using RacketRoad.Art.Figures.Wardrobe;

namespace RacketRoad.Art.Figures.Rig;

/// <summary>The bones that every figure has. They are siblings, so stretching one never skews another.</summary>
public enum BodyPart
{
    Chest,
    Head,
    Hat,
    RightArm,
    RightForearm,
    RightHand,
    LeftArm,
    LeftForearm,
    LeftHand,
    RightLeg,
    RightFoot,
    LeftLeg,
    LeftFoot,
    Weapon,
}

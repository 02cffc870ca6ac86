namespace RacketRoad.Art.Modelling;

/// <summary>How finely a solid is cut into triangles. One recipe serves every distance.</summary>
public enum Detail
{
    /// <summary>For things drawn by the hundred: fewer sides, no small bevels, no fine parts.</summary>
    Crowd,
    Normal,

    /// <summary>For portraits and models that fill a panel: twice the sides.</summary>
    CloseUp,
}

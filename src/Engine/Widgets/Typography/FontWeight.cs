namespace RacketRoad.Engine.Widgets.Typography;

/// <summary>The weights of the typeface; each is named after its font file.</summary>
public enum FontWeight
{
    Medium,
    Bold,
    Black,
}

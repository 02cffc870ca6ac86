namespace RacketRoad.Game.UI;

/// <summary>A row of stars, of which the first so many are lit.</summary>
public sealed class StarRow : Widget
{
    public int Lit
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < Node.ChildCount; i++)
                Node[i][0].SetActive(i < value);
        }
    }
}

/*
 * Measures how much room the two convoys take, to choose a fight camera. Blocks go one by one
 * through Add into a value that starts at zero; GetMaxSize merges both sides into one width and
 * height, and CameraFor maps these to a camera number. The sizes are multiples of a half, which
 * floats hold exactly, so CameraFor can match on constants. Add changes the struct in place, so it
 * has to be called on the variable itself, not on a copy.
 */
namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The extent of one side's blocks, where a truck counts 1 and a hero's car a half.</summary>
public struct BattleSizeInfo
{
    private const float Half = 0.5f;
    private const int TopEdge = 5;
    private const int BottomEdge = 7;

    public float TopEdgeWidth { get; private set; }
    public float TopEdgeHeight { get; private set; }
    public float BootomEdgeWidth { get; private set; }
    public float BootomEdgeHeight { get; private set; }

    /// <summary>Positions 0, 2 and 4.</summary>
    public float SecRowWidth { get; private set; }

    /// <summary>Positions 0, 1 and 4.</summary>
    public float SecLineHeight { get; private set; }

    /// <summary>Positions 1, 3 and 6.</summary>
    public float ThirdRowWidth { get; private set; }

    /// <summary>Positions 2, 3 and 6.</summary>
    public float ThirdLineHeight { get; private set; }

    /// <summary>
    /// The widest row counts, while the two edge blocks are added together, giving 1 when both 5
    /// and 7 are present.
    /// </summary>
    public readonly float GetTotalWidth() =>
        Math.Max(TopEdgeWidth + BootomEdgeWidth, Math.Max(SecRowWidth, ThirdRowWidth));

    /// <summary>
    /// Widths are compared but heights stacked, each band taking the taller side's value. Trucks at
    /// 0 and 2 against a truck at 0 and a block at 5 give width 2 and height 0.5 + 1 + 1 + 0 = 2.5,
    /// thus camera 5.
    /// </summary>
    public static (float Width, float Height) GetMaxSize(in BattleSizeInfo playerInfo, in BattleSizeInfo enemyInfo) =>
        (
            Math.Max(playerInfo.GetTotalWidth(), enemyInfo.GetTotalWidth()),
            Math.Max(playerInfo.TopEdgeHeight, enemyInfo.TopEdgeHeight)
                + Math.Max(playerInfo.SecLineHeight, enemyInfo.SecLineHeight)
                + Math.Max(playerInfo.ThirdLineHeight, enemyInfo.ThirdLineHeight)
                + Math.Max(playerInfo.BootomEdgeHeight, enemyInfo.BootomEdgeHeight)
        );

    /// <summary>The fight camera for a field of this size.</summary>
    public static int CameraFor(float maxWidth, float maxHeight) =>
        (maxWidth, maxHeight) switch
        {
            (<= 1, <= 1) or (1.5f, 1) => 0,
            (1 or 1.5f, 1.5f) => 1,
            (1 or 1.5f, 2.5f) or (1, 2) => 2,
            (2 or 2.5f, 1) => 3,
            (_, <= 2) => 4,
            _ => 5,
        };

    public void UpdateEdgeWidth(int carIndex)
    {
        if (carIndex == BottomEdge)
            BootomEdgeWidth = Half;
        else if (carIndex == TopEdge)
            TopEdgeWidth = Half;
    }

    public void UpdateEdgeHeight(int carIndex)
    {
        if (carIndex == BottomEdge)
            BootomEdgeHeight = Half;
        else if (carIndex == TopEdge)
            TopEdgeHeight = Half;
    }

    /// <summary>Counts one block at a battle position; positions off the field count nothing.</summary>
    public void Add(int position, bool isHero)
    {
        // A lone hero's car makes its line half high; a truck, or a second block on the line,
        // makes it 1.
        if (position is 0 or 1 or 4)
            SecLineHeight = isHero && SecLineHeight == 0 ? Half : 1;
        else if (position is 2 or 3 or 6)
            ThirdLineHeight = isHero && ThirdLineHeight == 0 ? Half : 1;

        var own = isHero ? Half : 1;
        switch (position)
        {
            case 0 or 2:
                // Position 0 adds 1 whether or not position 2 is filled: a truck there counts 2, a
                // hero's car 1.5.
                SecRowWidth = Math.Max(SecRowWidth, position == 0 ? own + 1 : own);
                break;
            case 1 or 3:
                // The order of calls matters: hero's cars added at 1 and then 3 give 1, at 3 and
                // then 1 they give 0.5.
                ThirdRowWidth = Math.Max(ThirdRowWidth, position == 3 && ThirdRowWidth != 0 ? 1 : own);
                break;
            case 4:
                // No row gets wider than this, so blocks added later, which go through Math.Max,
                // leave it as it is.
                SecRowWidth = 2 + Half;
                break;
            case 6:
                ThirdRowWidth = 2 + Half;
                break;
            case TopEdge or BottomEdge:
                UpdateEdgeWidth(position);
                UpdateEdgeHeight(position);
                break;
        }
    }
}

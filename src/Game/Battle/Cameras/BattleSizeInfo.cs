namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The extent of one side's blocks, where a truck counts 1 and a hero's car a half.</summary>
public struct BattleSizeInfo
{
    private const float Half = 0.5f;

    private float topEdge;
    private float bottomEdge;
    private float secRowWidth;
    private float secLineHeight;
    private float thirdRowWidth;
    private float thirdLineHeight;

    private readonly float TotalWidth => Math.Max(topEdge + bottomEdge, Math.Max(secRowWidth, thirdRowWidth));

    public static (float Width, float Height) GetMaxSize(in BattleSizeInfo player, in BattleSizeInfo enemy) =>
        (
            Math.Max(player.TotalWidth, enemy.TotalWidth),
            Math.Max(player.topEdge, enemy.topEdge)
                + Math.Max(player.secLineHeight, enemy.secLineHeight)
                + Math.Max(player.thirdLineHeight, enemy.thirdLineHeight)
                + Math.Max(player.bottomEdge, enemy.bottomEdge)
        );

    /// <summary>The fight camera for a field of this size.</summary>
    public static int CameraFor(float width, float height) =>
        (width, height) switch
        {
            (<= 1, <= 1) or (1.5f, 1) => 0,
            (1 or 1.5f, 1.5f) => 1,
            (1 or 1.5f, 2.5f) or (1, 2) => 2,
            (2 or 2.5f, 1) => 3,
            (_, <= 2) => 4,
            _ => 5,
        };

    public void Add(int position, bool isHero)
    {
        if (position is 0 or 1 or 4)
            secLineHeight = isHero && secLineHeight == 0 ? Half : 1;
        else if (position is 2 or 3 or 6)
            thirdLineHeight = isHero && thirdLineHeight == 0 ? Half : 1;

        var own = isHero ? Half : 1;
        switch (position)
        {
            case 0 or 2:
                secRowWidth = Math.Max(secRowWidth, position == 0 ? own + 1 : own);
                break;
            case 1 or 3:
                thirdRowWidth = Math.Max(thirdRowWidth, position == 3 && thirdRowWidth != 0 ? 1 : own);
                break;
            case 4:
                secRowWidth = 2 + Half;
                break;
            case 5:
                topEdge = Half;
                break;
            case 6:
                thirdRowWidth = 2 + Half;
                break;
            case 7:
                bottomEdge = Half;
                break;
        }
    }
}

using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle;

/// <summary>The ground that the game's battles are fought on: the current battle's kind and the player's stage.</summary>
public sealed class GameGround : IFightGround
{
    public bool OnOpenGround => GameMain.Instance.Mode.FightsOnOpenGround;

    public bool AgainstZombies => GameMain.Instance.Mode.FightsZombies;

    public int PlayerStage => GameDataMgr.Instance.PlayerData.Stage;
}

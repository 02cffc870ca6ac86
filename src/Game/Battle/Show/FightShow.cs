using RacketRoad.Fight.Show;
using RacketRoad.Game.Battle.Screens;

namespace RacketRoad.Game.Battle.Show;

/// <summary>
/// The game's side of <see cref="IFightShow"/>: it turns what the fight tells into effects, sounds, camera moves and
/// HUD changes. Each area of the rules has its part of this class beside its part of the interface.
/// </summary>
public sealed partial class FightShow : IFightShow
{
    /// <summary>Puts the game's views on the current fight, and has the player's taps read for it.</summary>
    public static void Watch(FightWorld world)
    {
        world.Show = new FightShow();
        BattleInput.Listen();
    }
}

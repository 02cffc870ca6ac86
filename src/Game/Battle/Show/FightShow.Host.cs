using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

// The host's and the flow's news: the battle's start, and linked and cheering units.
public sealed partial class FightShow
{
    public void BattleStarted() => ListenerType.StartBattle.Fire();

    public void UnitLinked(GameEntity unit) => unit.UnitView?.PlayAnim(AnimView.ParamBattle);

    public void Cheered(GameEntity unit) => (unit.View as IAnimatorPlayer)?.PlayAnim(AnimView.ParamWin);
}

using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

// The host's and the flow's news: the battle's start, linked and cheering units, and what could not be linked.
public sealed partial class FightShow
{
    public void BattleStarted() => ListenerType.StartBattle.Fire();

    public void UnitLinked(GameEntity unit) => unit.UnitView?.PlayAnim(AnimView.ParamBattle);

    public void Cheered(GameEntity unit) => (unit.View as IAnimatorPlayer)?.PlayAnim(AnimView.ParamWin);

    public void LinkFailed(string facts, string reason) => ServerUtil.LogErrorEvent(facts, reason);
}

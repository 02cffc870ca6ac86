using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Shell;

/// <summary>The second event bus, of the board and the quests. A listener's failure reaches the sender.</summary>
public sealed class EventMgr() : EventBus("重复注册事件名称")
{
    public static EventMgr Instance => Runtime.Get<EventMgr>();
}

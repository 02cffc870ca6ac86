using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Shell;

/// <summary>The main event bus. A failing listener ends the delivery and is logged; the sender carries on.</summary>
public sealed class EventListenerManager() : EventBus("重复注册: ")
{
    public static EventListenerManager Instance => Runtime.Get<EventListenerManager>();

    protected override bool Deliver(string eventName, object caller, Action<object?[]> callback, object?[] arguments)
    {
        try
        {
            callback(arguments);
            return true;
        }
        catch (Exception failure)
        {
            E(
                "Trigger():Caller:{0} EvenetName:{1} \n Exception:{2}\n StackTrace:\n {3}",
                caller.GetType().Name,
                eventName,
                failure.Message,
                failure.StackTrace
            );
            return false;
        }
    }
}

/*
 * Checks who hears an event when listeners join, leave, fail or are destroyed. Listeners register
 * under an owner object, which is also the handle for forgetting them. Callbacks write to a shared
 * list, and errors the bus reports are taken from the runtime's log.
 */
using RacketRoad.Engine.Audio;
using RacketRoad.Engine.Core;
using RacketRoad.Game.Shell;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Shell;

public sealed class EventBusTests : RuntimeFixture
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_delivery_skips_who_left_or_joined_during_it_and_keeps_the_first_of_two_callbacks()
    {
        var (first, second, late) = (new object(), new object(), new object());
        ListenerType.OnChangeLevel.Listen(
            first,
            stage =>
            {
                heard.Add($"first {stage}");
                // The second owner is removed before its turn in the running delivery, so its
                // callback is not called even once.
                EventBus.Forget(second);
                ListenerType.OnChangeLevel.Listen(late, () => heard.Add("late"));
            }
        );
        // The same owner on the same event is refused with a logged error, and the callback
        // registered first stays.
        ListenerType.OnChangeLevel.Listen(first, () => heard.Add("duplicate"));
        ListenerType.OnChangeLevel.Listen(second, () => heard.Add("second"));

        Assert.Equal("重复注册: OnChangeLevel", Assert.Single(Runtime.Logs.TakeErrors()).Message);

        // Event 21 reaches only the first listener, because the late one joined during that
        // delivery; 22 reaches both.
        ListenerType.OnChangeLevel.Fire(21);
        ListenerType.OnChangeLevel.Fire(22);
        Assert.Equal(["first 21", "first 22", "late"], heard);
        // The second delivery registered the late listener once more.
        Assert.Single(Runtime.Logs.TakeErrors());
    }

    [Fact]
    public void The_buses_keep_one_name_apart_and_only_the_main_one_shields_the_sender()
    {
        foreach (var shared in new[] { ListenerType.OnUpdateTavernRedTips, ListenerType.OnUpdateQuestRedTips })
        {
            shared.Listen(new object(), () => throw new InvalidOperationException("broken"));
            shared.Listen(new object(), () => heard.Add("after the failure"));
        }

        // This event logs the listener's exception and returns normally, while the next one lets
        // it through to the sender. In both cases the listener after the broken one goes unheard,
        // so the list stays empty.
        ListenerType.OnUpdateTavernRedTips.Fire();
        Assert.Throws<InvalidOperationException>(ListenerType.OnUpdateQuestRedTips.Fire);
        Assert.Contains("broken", Assert.Single(Runtime.Logs.TakeErrors()).Message);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_destroyed_component_hears_nothing_more()
    {
        var listener = NewNode().Add<AudioSource>();
        ListenerType.UpdateTeamSoldier.Listen(listener, slot => heard.Add(slot?.ToString() ?? "all"));
        ListenerType.UpdateTeamSoldier.Fire(null);
        // The component is the owner, so destroying its node is enough to end the listening
        // without a call to Forget.
        listener.Node.Destroy();
        ListenerType.UpdateTeamSoldier.Fire(3);
        Assert.Equal(["all"], heard);
    }
}

/*
 * Checks what floats over the battle: respect drops, health changes and the heroes' bars. The drop
 * is driven directly on a token built by the test, while health changes and the hiding of bars are
 * set off by the game's own events and looked up in UIHeroInfoLayer. That layer exists before the
 * fight starts, so the tests fetch it early and watch the same bars through the fight. Positions
 * are compared after waits that match the stages of each animation, so changing a duration means
 * changing the waits as well.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Views.Props;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Screens;

public sealed class FloatingNumberTests
{
    [Fact]
    public void A_respect_drop_arcs_rests_and_flies_to_the_reward_icon()
    {
        using var game = TestGame.AtHome(5);
        var token = Kit.Text(out var label).Astride(Anchor.Center);
        Kit.Overlay(token).SetParent(UiRoot.Instance.Node);
        var item = token.Add(new BattleDamageItem(label));
        var arrived = false;
        // The checks follow one timeline: at 0.5 seconds the token is 80 up, at 1.3 it rests at
        // the given spot, and at 2.7 it has reached the icon. The callback must not have run while
        // it rests, only once it has arrived.
        item.WorldBossDropRespect(Vector3.Zero, () => arrived = true, new Vector3(200, 0, 0), height: 80);

        game.Wait(0.5f);
        Assert.Equal(80, token.LocalPosition.Y, 2f);
        game.Wait(0.8f);
        Assert.Equal((new Vector3(200, 0, 0), false), (token.LocalPosition, arrived));
        game.Wait(1.4f);
        Assert.Equal((new Vector3(350, 900, 0), true), (token.LocalPosition, arrived));
    }

    [Fact]
    public void A_reported_change_of_health_shows_for_half_a_second()
    {
        // The layer of the heroes' bars carries the numbers, from the moment the convoy is built.
        using var game = TestGame.AtHome(5);
        game.Step(2);
        // The change of -12.34 is shown with one decimal, as -12.3, and in red because it is a
        // loss.
        GameManager.Send(GlobalEvent.ChangeHp, new ChangeHpData(Battlefield.Car(isPlayer: true), -12.34f));
        var layer = Assert.IsType<UIHeroInfoLayer>(UILoadManager.Instance.GetPanel<UIHeroInfoLayer>());
        var label = layer.Node.GetAllInChildren<UIPopupItem>().Single().Node.Require<Label>();
        Assert.Equal(("-12.3", UiColors.Red), (label.Text, label.Color));
        game.Wait(0.6f);
        Assert.False(label.Node.ActiveInHierarchy);

        // One for a unit that has no place any more shows nothing.
        GameManager.Send(GlobalEvent.ChangeHp, new ChangeHpData(GameManager.Contexts.Game.CreateEntity(), 5));
        Assert.DoesNotContain(layer.Node.GetAllInChildren<UIPopupItem>(), item => item.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_hero_bar_stays_whole_within_the_screens_sides_while_its_hero_shows()
    {
        using var game = TestGame.AtHome(50, TestGame.FullConvoy(level: 4));
        game.ToBoard();
        var layer = UILoadManager.Instance.GetPanel<UIHeroInfoLayer>()!;
        game.StartFight();
        game.Wait(4);
        // Only followers that carry a bar and are showing are of interest, since other things on
        // the layer may follow objects too.
        var follows = layer
            .Node.GetAllInChildren<Follow3DObject>()
            .Where(follow => follow.Node.GetInChildren<HpBar>() is not null && follow.Node.ActiveInHierarchy)
            .ToList();
        // At least one hero must be within 60 units of a side or beyond it. Otherwise all the bars
        // would fit anyway and the test would prove nothing.
        Assert.Contains(follows, follow => MathF.Abs(follow.GetAimPos().X) > Screen.Size.X / 2 - 60);
        // Aim positions are measured from the middle of the screen, so half its width is the edge.
        // Heroes beyond it are left out, because the rule covers only those that show.
        Assert.All(
            follows.Where(follow => MathF.Abs(follow.GetAimPos().X) < Screen.Size.X / 2),
            follow =>
            {
                var plate = follow.Node.GetInChildren<HpBar>()!.Plate;
                // The plate is put in front of its own descendants, so the frame is checked as
                // well as the pieces inside it.
                foreach (var part in plate.Descendants().OfType<RectNode>().Prepend(plate))
                {
                    Assert.InRange(part.ScreenRect.Min.X, 0, Screen.Size.X);
                    Assert.InRange(part.ScreenRect.Max.X, 0, Screen.Size.X);
                }
            }
        );

        // Kept inside every frame, for every bar: the walk over a bar's pieces must make no garbage.
        var probe = game.Runtime.Probe;
        // Clearing the probe first and enabling it for just one second keeps the loading and the
        // opening of the fight out of the measurement.
        probe.Clear();
        probe.Enabled = true;
        game.Wait(1);
        probe.Enabled = false;
        var kept = probe.Sections[typeof(Follow3DObject)];
        // Zero bytes would also be the result if nothing had run, so calls must have been
        // recorded.
        Assert.True(kept.Calls > 0);
        Assert.Equal(0, kept.Bytes);
    }

    [Fact]
    public void Hero_bars_hide_for_a_close_up_show_their_heros_health_and_go_when_it_falls()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 5));
        game.ToBoard();
        var layer = UILoadManager.Instance.GetPanel<UIHeroInfoLayer>()!;
        var bars = layer.Node.GetAllInChildren<HpBar>().ToList();
        Assert.NotEmpty(bars);

        // Hiding scales each bar to zero but leaves the layer's alpha at 1, so the other things on
        // the layer stay visible.
        ListenerType.HidHeroHpInbattle.Fire();
        Assert.All(bars, bar => Assert.Equal(Vector3.Zero, bar.Node.LocalScale));
        Assert.Equal(1, layer.Node.Alpha);
        ListenerType.ShowHeroHpInbattle.Fire();
        Assert.All(bars, bar => Assert.Equal(Vector3.One, bar.Node.LocalScale));

        game.StartFight();
        game.WaitUntil(() => bars.Any(bar => bar.Percent is > 0 and < 1), seconds: 60, what: "a hero to be hurt");

        var heroes = GameManager
            .Contexts.Game.GetEntities()
            .Where(unit => unit.IsHeroTag && unit.HasStatsComp && unit.IsValid())
            .ToList();
        // A bar is not traced to its own hero here: it is enough that some valid hero has the same
        // share of health, to within 0.0001.
        foreach (var bar in bars.Where(bar => bar.Percent is > 0 and < 1))
            Assert.Contains(
                heroes,
                hero => Math.Abs(hero.GetStat(StatFlag.Hp) / hero.GetStat(StatFlag.MaxHp) - bar.Percent) < 1e-4
            );
        game.WaitUntil(() => bars.Any(bar => bar.Percent == 0), seconds: 120, what: "a hero to fall");
        // The list still holds the bar objects after their removal, so their last percentage can
        // be read while Exists reports them gone.
        Assert.All(bars.Where(bar => bar.Percent == 0), bar => Assert.False(bar.Exists()));
    }
}

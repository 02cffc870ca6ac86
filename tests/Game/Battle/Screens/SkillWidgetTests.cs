/*
 * Runs two skill widgets on their own over the home screen, without a battle. The missile button
 * shares a RecruitSkillData with the test, which reads there how many missiles are ready and
 * whether a launch has been asked for. The hero's skill cell is checked through the nodes that it
 * shows for its glow and its progress.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Screens;

public sealed class SkillWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so neither the game nor the store carries
    /// anything over.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(20);
    private readonly RecruitSkillData store = new();

    private static float Refill => ConstKey.SkillCooldown.Float();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Missiles_refill_up_to_the_limit_and_a_full_store_gathers_no_time()
    {
        var button = MissileButton();
        var limit = (int)ConstKey.SkillMaxStore.Float();
        // Waits 0.6 of a refill beyond a full store. Had that time been kept, the missile spent
        // next would be back after 0.4 of a refill.
        game.Wait(Refill * (limit + 0.6f));
        Assert.Equal($"x{limit}", button.TextSkillCount.Text);

        store.SkillCount--;
        game.Wait(Refill - 0.5f);
        Assert.Equal(limit - 1, store.SkillCount);
        game.Wait(1);
        Assert.Equal(limit, store.SkillCount);
    }

    [Fact]
    public void A_press_asks_for_a_launch_only_with_a_missile_ready()
    {
        store.SkillCount = 0;
        var button = MissileButton();
        // The pause stops the refill, so the store is still empty after more than a full refill
        // time and the release has no effect.
        button.SkillPause = true;
        game.Wait(Refill + 1);
        button.OnReleaseSkill();
        Assert.False(store.IsReleaseSkill);

        button.AddSkillNum();
        game.Tap(button);
        // The press just raises the request. The missile stays in the store until something
        // carries out the launch.
        Assert.Equal((1, true), (store.SkillCount, store.IsReleaseSkill));
    }

    [Fact]
    public void Auto_battle_asks_for_a_refilled_missile_without_showing_it()
    {
        game.Hub.FightData.IsAutoBattle = true;
        store.SkillCount = 0;
        var button = MissileButton();
        game.Wait(Refill + 0.5f);
        Assert.Equal((1, true, "x0"), (store.SkillCount, store.IsReleaseSkill, button.TextSkillCount.Text));
    }

    [Fact]
    public void A_cast_during_the_ready_glow_shows_its_cool_down_once_the_glow_ends()
    {
        var cell = Show<ItemSkillPro>(ItemSkillPro.Create());
        // A cool-down above 3 seconds is still running when the fill is measured.
        var skill = EntityData_SkillCfgMgr.Instance.Rows.First(row => row.Cd > 3);
        cell.OnInit(EntityData_HeroCfgMgr.Instance.Rows[0].ID, skill.Id);
        game.WaitUntil(() => game.Find("ItemSkillPro/EffectHeroIconGlow") is not null, 60);

        cell.OnUpdateSkillTime(0);
        Assert.Null(game.Find("ItemSkillPro/Progress"));
        game.Wait(1.2f);
        // The cool-down also ran behind the glow: after 1.2 of 6 seconds, for example, 0.8 of the
        // ring is left.
        Assert.Equal(1 - 1.2f / skill.Cd, game.Find("ItemSkillPro/Progress")!.Require<Image>().FillAmount, 0.02f);
    }

    private static T Show<T>(RectNode widget)
        where T : Component
    {
        // The widget has to hang under the UI root to be drawn, updated and tapped.
        Kit.Overlay(widget.At(Anchor.Center)).SetParent(UiRoot.Instance.Node);
        return widget.Require<T>();
    }

    private RecruitSkillItem MissileButton()
    {
        var button = Show<RecruitSkillItem>(RecruitSkillItem.Create());
        button.OnInit(store);
        return button;
    }
}

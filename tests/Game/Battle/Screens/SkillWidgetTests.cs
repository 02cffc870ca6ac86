using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Screens;

public sealed class SkillWidgetTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome(20);
    private readonly RecruitSkillData _store = new();

    private static float Refill => ConstKey.SkillCooldown.Float();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Missiles_refill_up_to_the_limit_and_a_full_store_gathers_no_time()
    {
        var button = MissileButton();
        var limit = (int)ConstKey.SkillMaxStore.Float();
        _game.Wait(Refill * (limit + 0.6f));
        Assert.Equal($"x{limit}", button.TextSkillCount.Text);

        _store.SkillCount--;
        _game.Wait(Refill - 0.5f);
        Assert.Equal(limit - 1, _store.SkillCount);
        _game.Wait(1);
        Assert.Equal(limit, _store.SkillCount);
    }

    [Fact]
    public void A_press_asks_for_a_launch_only_with_a_missile_ready()
    {
        _store.SkillCount = 0;
        var button = MissileButton();
        button.SkillPause = true;
        _game.Wait(Refill + 1);
        button.OnReleaseSkill();
        Assert.False(_store.IsReleaseSkill);

        button.AddSkillNum();
        _game.Tap(button);
        Assert.Equal((1, true), (_store.SkillCount, _store.IsReleaseSkill));
    }

    [Fact]
    public void Auto_battle_asks_for_a_refilled_missile_without_showing_it()
    {
        _game.Hub.FightData.IsAutoBattle = true;
        _store.SkillCount = 0;
        var button = MissileButton();
        _game.Wait(Refill + 0.5f);
        Assert.Equal((1, true, "x0"), (_store.SkillCount, _store.IsReleaseSkill, button.TextSkillCount.Text));
    }

    [Fact]
    public void A_cast_during_the_ready_glow_shows_its_cool_down_once_the_glow_ends()
    {
        var cell = Show<ItemSkillPro>(ItemSkillPro.Create());
        var skill = EntityData_SkillCfgMgr.Instance.Rows.First(row => row.Cd > 3);
        cell.OnInit(EntityData_HeroCfgMgr.Instance.Rows[0].ID, skill.Id);
        _game.WaitUntil(() => _game.Find("ItemSkillPro/EffectHeroIconGlow") is not null, 60);

        cell.OnUpdateSkillTime(0);
        Assert.Null(_game.Find("ItemSkillPro/Progress"));
        _game.Wait(1.2f);
        Assert.Equal(1 - 1.2f / skill.Cd, _game.Find("ItemSkillPro/Progress")!.Require<Image>().FillAmount, 0.02f);
    }

    private static T Show<T>(RectNode widget)
        where T : Component
    {
        Kit.Overlay(widget.At(Anchor.Center)).SetParent(UiRoot.Instance.Node);
        return widget.Require<T>();
    }

    private RecruitSkillItem MissileButton()
    {
        var button = Show<RecruitSkillItem>(RecruitSkillItem.Create());
        button.OnInit(_store);
        return button;
    }
}

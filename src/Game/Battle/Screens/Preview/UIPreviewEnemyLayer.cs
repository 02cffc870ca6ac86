/*
 * Shows the enemy convoy through a camera of its own, with a row of hero bars below the picture.
 * Layout builds the bars and the picture, OnInit turns the camera on and puts its target into the
 * picture, and OnShow fills the bars from the enemy's team. OnHide turns the camera off again.
 */
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Preview;

/// <summary>A look at the enemy convoy before the fight, with the level of each of its heroes.</summary>
public sealed class UIPreviewEnemyLayer : UIPanel
{
    private const int HeroSlots = 4;

    /// <summary>Hero types above this are story figures, which carry no bar.</summary>
    private const int LastFightingHeroType = 4;

    private readonly List<HpBar> heroHpBars = [];
    private Button Bg = null!;
    private Image RawImg = null!;
    private Camera? camera;

    protected override void OnInit()
    {
        camera = VirtualCamController.Instance.GetEnemyCam();
        camera.Enabled = true;
        RawImg.Texture = camera.Target;
        UIHelp.OnBtnClick(Bg, CloseSelf);
    }

    protected override void OnShow()
    {
        foreach (var (slot, bar) in heroHpBars.Index())
        {
            var hero = HeroWithBar(slot);
            // An empty slot's bar is scaled to nothing rather than removed, so the others keep
            // their places in the row.
            bar.Node.LocalScale = hero is null ? Vector3.Zero : Vector3.One;
            if (hero is not null)
                bar.InitData(hero.Value, false);
        }
    }

    protected override void OnHide() => camera?.Enabled = false;

    /// <summary>
    /// The bars are made first because the row is built from them. Each is lowered by HpBar.Lift,
    /// which cancels the height at which a bar draws itself over a hero.
    /// </summary>
    protected override Node Layout()
    {
        heroHpBars.AddRange(Enumerable.Range(0, HeroSlots).Select(_ => HpBar.Create()));
        return Kit.Modal(
            out Bg,
            Kit.Ribbon(Texts.UIPreviewEnemyLayer.Title).Untouchable(),
            Kit.Panel(
                    Surface.Navy,
                    Kit.Picture(out RawImg, 920, 1120, ImageFit.Cover),
                    Kit.Row(
                        gap: 24,
                        heroHpBars.Select(bar => Kit.Box(208, 88).With(bar.Node.Astride(Anchor.Center, 0, -HpBar.Lift)))
                    )
                )
                .Untouchable()
        );
    }

    private static SoldierData? HeroWithBar(int slot)
    {
        if (!GameMain.Instance.Mode.PreviewsEnemyHeroes || TeamController.Instance.EnemyList is not { } enemy)
            return null;
        // A slot past the end of the list yields 0, the same key as an empty one, and both end as
        // null below.
        var key = enemy.Heroes.ElementAtOrDefault(slot);
        return
            key != 0
            && enemy.FromPool.TryGetValue(key, out var hero)
            && EntityData_HeroCfgMgr.Instance[hero.SoldierId].Herotype <= LastFightingHeroType
            ? hero
            : null;
    }
}

/*
 * Plugs the hero screens into the game's shared registries, so that other features reach them
 * without naming their panels. Register hands over save parts, the home tab, portrait work, and
 * callbacks that run later, when a red dot, jump or reveal is asked for. The instance itself
 * serves only as IHeroPages.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes;

/// <summary>
/// What the heroes add to the game: their home tab, portraits made ahead, fusion's red dot and jump, soldiers' reveal.
/// </summary>
public sealed class HeroesFeature : IHeroPages
{
    private static GameDataMgr Hub => GameDataMgr.Instance;

    public static void Register()
    {
        // HeroesModels builds FusionData from this part of the save.
        SaveData.Register<FusionSave>();
        SaveData.Register<BagSave>();
        Runtime.Set<IHeroPages>(new HeroesFeature());
        HomeTabs.Instance.Add(
            new HomeTab(TabToggles.TabHero, typeof(UIMainHero), Sprites.TabHeroes)
            {
                Entrance = Entrance.Heroes,
                RedDot = HeroProspects.DeserveALook,
                RedDotEvents = [ListenerType.OnRefreshCaposPoint],
            }
        );
        var start = StartUpWork.Instance;
        start.Portraits.Add(UIMainHero.PortraitsAhead);
        start.Portraits.Add(UIFusionLayer.PortraitsAhead);
        // Lit while fusion is unlocked but IsFirstUnlock is still false. UIMainFusionLayer sets
        // the flag when shown, and its setter notifies this red dot type, which puts the dot out.
        RedDotManager.Instance.Conditions[RedDotType.Fusion] = answer =>
            answer(Hub.IsFunctionUnlock(UnlockFunKey.Fusion) && !Hub.FusionData.IsFirstUnlock);
        Jumps.Instance.Destinations[JumpDes.Fusion] = () => UILoadManager.Instance.OpenPanel<UIFusionEntry>();
        GainScreens.Instance.Soldiers = (gains, playerExp, fromBox, closed) =>
            UILoadManager.Instance.OpenPanel(
                new UISoldierGetData
                {
                    SoldierInfo = gains,
                    AddPlayerExp = playerExp,
                    ShowBoxAnim = fromBox,
                    CloseCall = closed,
                }
            );
    }

    /// <summary>
    /// The whole list goes along with the chosen position, so index counts within heroes and is not
    /// a hero id.
    /// </summary>
    public void ShowHeroes(List<SoldierData> heroes, int index) =>
        UILoadManager.Instance.OpenPanel(new UIMainHeroInfoData { DataList = heroes, Index = index });
}

/*
 * Plugs recruiting into the shared services through one call to Register. That call adds the save
 * part, the start-up work, a jump target and the screens for gained cards. The gain handlers only
 * translate their arguments into panel data; the panels do the rest. The instance itself serves as
 * IDrawSlots and supplies the recruiting section.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting;

/// <summary>
/// What recruiting adds to the framework: the tavern's portraits and reveal made ahead, its jump, and the reveals of
/// gained heroes, which hold the board while they show.
/// </summary>
public sealed class RecruitingFeature : IDrawSlots
{
    /// <summary>
    /// Looked up at each use. Register touches it only inside lambdas, so the panel manager is not
    /// needed until one of them runs.
    /// </summary>
    private static UILoadManager Panels => UILoadManager.Instance;

    public static void Register()
    {
        // RecruitingModels builds the tavern and box slot models from this save part.
        SaveData.Register<RecruitingSave>();
        Runtime.Set<IDrawSlots>(new RecruitingFeature());
        var start = StartUpWork.Instance;
        start.Portraits.Add(UITavernLayer.PortraitsAhead);
        start.FirstFrame.Add(RevealStage.PaintAhead);
        Jumps.Instance.Destinations[JumpDes.BarDrawCard] = () => Panels.OpenPanel<UITavernLayer>();
        // Only the hero panel is listed here, so the soldier panel opened by the two handlers
        // below does not hold the board through this entry.
        BoardHolders.Instance.Panels.Add(typeof(UITavernHero));
        var gains = GainScreens.Instance;
        gains.Hero = (heroId, num, closed) =>
            Panels.OpenPanel(
                new UITavernHeroData
                {
                    Id = heroId,
                    Num = num,
                    Call = closed,
                }
            );
        gains.BoughtSoldier = (soldierId, level, playerExp, price, again) =>
            Panels.OpenPanel(
                new UITavernSoldierData
                {
                    Result = new CardResult(IsHero: false, soldierId, level, Num: 1),
                    PlayerExp = playerExp,
                    ExtraReward = false,
                    IsShortProcess = true,
                    IsShowConsume = true,
                    DrawType = TavernDrawType.Diamond,
                    Price = again is null ? 0 : price,
                    Call = again,
                }
            );
        // The number of copies travels in the panel's Num. The result is built by initialiser, so
        // its own Num stays 0 and Level has to be set explicitly.
        gains.HeroFromBox = (heroId, num, playerExp) =>
            Panels.OpenPanel(
                new UITavernSoldierData
                {
                    Result = new CardResult
                    {
                        IsHero = true,
                        SoldierId = heroId,
                        Level = 1,
                    },
                    Num = num,
                    PlayerExp = playerExp,
                    ExtraReward = false,
                }
            );
    }

    public RectNode CreateSection() => STreasure.Create().Node;
}

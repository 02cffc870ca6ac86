using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>The features that a "Go" button can lead to.</summary>
public enum JumpDes
{
    Main = 1,
    MoneyQuest,
    Arena,
    Shop,
    BarDrawCard,
    Fusion,
}

public static partial class UIHelp
{
    public static void JumpUI(JumpDes destination)
    {
        switch (destination)
        {
            case JumpDes.MoneyQuest:
                ListenerType.OnChangeMainTab.Fire(TabToggles.TabResour);
                Panels.OpenPanel<UIResourceCopy>();
                break;
            case JumpDes.Arena:
                ListenerType.OnChangeMainTab.Fire(TabToggles.TabArena);
                break;
            case JumpDes.Shop:
                ShopManager.Instance.MoveToItem(ShopSection.GemPacks, 0, false);
                break;
            case JumpDes.BarDrawCard:
                Panels.OpenPanel<UITavernLayer>();
                break;
            case JumpDes.Fusion:
                Panels.OpenPanel<UIFusionEntry>();
                break;
        }
    }
}

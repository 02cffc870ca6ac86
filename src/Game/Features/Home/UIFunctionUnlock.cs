using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

/// <summary>Which feature has opened, and where its button is.</summary>
public sealed record UIFunctionUnlockData : IOpenData<UIFunctionUnlock>
{
    public UnlockFunKey Key { get; init; }

    public Vector3 TargetPos { get; init; }
}

/// <summary>Announces a new feature, then flies its icon to its button on the home map.</summary>
public sealed partial class UIFunctionUnlock : UIPanel<UIFunctionUnlockData>
{
    private const float HoldSeconds = 3;
    private const float FlightSeconds = 0.66f;
    private const float LingerSeconds = 1.5f;
    private const float LandedScale = 0.34f;

    // Above the top bar, which lifts itself over every panel while a reward flies to its counters: the
    // message is read first, and the reward lands behind it.
    private const int MessageSortOrder = 800;

    private bool isFlying;

    protected override void OnInit() => UIHelp.OnBtnClick(Mask, Fly);

    protected override void OnShow()
    {
        var (sprite, nameKey) = Data.Key switch
        {
            UnlockFunKey.Tavern => (Sprites.UnlockTavern, Texts.UITavern.TopTitle),
            UnlockFunKey.Fusion => (Sprites.UnlockFusion, Texts.UIFusion.SoldierTitle),
            UnlockFunKey.WorldBoss => (Sprites.UnlockBoss, Texts.UIBoss.BossTitle),
            _ when GameDataMgr.Instance.GetActiveActivity() is not null => (
                Sprites.ItemIconLegendaryCardPack,
                Texts.UIHeroSource.CardMaster
            ),
            _ => (Sprites.UnlockActivity, Texts.UITurnplateTips.Title),
        };
        Icon.SpriteName = sprite;
        TextFunction.Bind(Texts.MainUI.UnlockSystem, Loc.Get(nameKey));
        Mask.Node.SetActive(true);
        Center.SetActive(true);
        Node.SortOrder = MessageSortOrder;
        Content.KillTweens();
        isFlying = false;
        (Content.LocalPosition, Content.LocalScale) = (new Vector3(0, 200, 0), Vector3.One);
        Tween.Delayed(Content, HoldSeconds, Fly);
    }

    protected override void OnHide()
    {
        Content.KillTweens();
        Node.SortOrder = null;
    }

    /// <summary>The icon flies to a home button, so leaving home while it flies lands it at once.</summary>
    protected override void Update()
    {
        if (isFlying && !Panels.IsPanelShow<UIMainTab>())
            Land();
    }

    private void Fly()
    {
        Content.KillTweens();
        isFlying = true;
        Mask.Node.SetActive(false);
        Center.SetActive(false);
        Node.SortOrder = null;
        Content.TweenLocalMove(Data.TargetPos, FlightSeconds).SetEase(Ease.OutSine);
        Content.TweenScale(LandedScale, FlightSeconds);
        Tween.Delayed(Content, LingerSeconds, Land);
    }

    private void Land()
    {
        isFlying = false;
        ListenerType.OnUpdateTavernRedTips.Fire();
        ListenerType.OnRefreshCardMaterIcon.Fire();
        ListenerType.OnRefreshLuckyWheelIcon.Fire();
        ListenerType.OnRefreshFusionIcon.Fire();
        ListenerType.OnRefreshBossIcon.Fire();
        CloseSelf();
    }
}

namespace RacketRoad.Game.Features.Heroes.Fusion;

public sealed record UIFusionDrawCardData : IOpenData<UIFusionDrawCard>
{
    public SoldierData SoldierData { get; init; } = SoldierData.Soldier(1001);
}

/// <summary>Turns over the soldier that a fusion has made.</summary>
public sealed class UIFusionDrawCard : UIPanel<UIFusionDrawCardData>
{
    private const float CardScale = 2.3f;
    private const float TeaseSeconds = 1.2f;

    private Button BtnConfirm = null!;
    private RectNode Holder = null!,
        Shine = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out _),
            Kit.Stack(Kit.Rays(1300), Kit.Burst(1000), Kit.Sparkles(800, 900))
                .As(out Shine)
                .Astride(Anchor.Center, 0, 120),
            Kit.Stack().As(out Holder).Astride(Anchor.Center, 0, 120),
            Kit.Ribbon("UIFusion/Done").Astride(Anchor.Center, 0, 620),
            Kit.Button(ButtonStyle.Main, "UITavern/Confirm", out BtnConfirm).Astride(Anchor.Center, 0, -440)
        );

    protected override void OnShow()
    {
        UIHelp.OnBtnClick(BtnConfirm, CloseSelf);
        Shine.SetActive(false);
        BtnConfirm.Node.SetActive(false);
        Holder.Hold([
            UIFusionLayer.QualityCard(
                Math.Max(0, SoldierFusion.QualityOf(Data.SoldierData) - 2),
                ItemSoldierBase.CardHeight
            ),
        ]);
        Holder.Scaled(1).TweenScale(CardScale, TeaseSeconds).SetEase(Ease.InBack).OnComplete(Reveal);
    }

    private void Reveal()
    {
        var card = ItemSoldier.Create();
        card.Init(Data.SoldierData);
        Holder.Hold([card.Node]);
        Shine.SetActive(true);
        BtnConfirm.Node.SetActive(true);
        AudioMgr.Instance.PlaySound("getCard");
    }
}

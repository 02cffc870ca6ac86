/*
 * Plays the reveal of a fused soldier that has already been added; nothing here changes the army.
 * OnShow puts a plain quality card in Holder and grows it, and when the growth ends Reveal swaps
 * in the soldier itself, lights the rays and brings up the confirm button.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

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
            Kit.Stack().As(out Shine).Astride(Anchor.Center, 0, 120),
            Kit.Stack().As(out Holder).Astride(Anchor.Center, 0, 120),
            Kit.Ribbon(Texts.UIFusion.Done).Astride(Anchor.Center, 0, 620),
            Kit.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out BtnConfirm).Astride(Anchor.Center, 0, -440)
        );

    protected override void OnShow()
    {
        UIHelp.OnBtnClick(BtnConfirm, CloseSelf);
        Shine.SetActive(false);
        // Hidden until Reveal, so the player cannot confirm a card that has not been turned over.
        BtnConfirm.Node.SetActive(false);
        // Subtracting rare reverses SoldierFusion.Yield: rare gives card 0, epic 1, legendary 2. A
        // common soldier would give -1, which Max raises to 0.
        Holder.Hold([
            UIFusionLayer.QualityCard(
                Math.Max(0, SoldierFusion.QualityOf(Data.SoldierData) - UnitQuality.Rare),
                ItemSoldierBase.CardHeight
            ),
        ]);
        // InBack shrinks the card a little before it grows. Scaled(1) sets the start, since an
        // earlier showing leaves Holder at 2.3.
        Holder.Scaled(1).TweenScale(CardScale, TeaseSeconds).SetEase(Ease.InBack).OnComplete(Reveal);
    }

    /// <summary>The light behind the card, in the colour of its quality: blue, purple or gold.</summary>
    private static RectNode CardGet(UnitQuality quality)
    {
        var color = UiColors.Quality(quality);
        // Rare and anything below it share the blue name.
        var name = quality switch
        {
            UnitQuality.Epic => "Effect_Melting_CardGet_Purple",
            UnitQuality.Legendary => "Effect_Melting_CardGet_Yellow",
            _ => "Effect_Melting_CardGet_Blue",
        };
        return Kit.Stack(Kit.Rays(1300, color), Kit.Burst(1000, color), Kit.Sparkles(800, 900, color)).Named(name);
    }

    private void Reveal()
    {
        var card = ItemSoldier.Create();
        card.Init(Data.SoldierData);
        Holder.Hold([card.Node]);
        Shine.Hold([CardGet(SoldierFusion.QualityOf(Data.SoldierData))]);
        Shine.SetActive(true);
        BtnConfirm.Node.SetActive(true);
        AudioMgr.Instance.PlaySound(Sounds.GetCard);
    }
}

/*
 * Plays the opening of one box on a single tween sequence, then hands its card to the soldier
 * reveal. OnShow reads the box kind for the closed sprite, Burst swaps it for the open one, and
 * ShowCard passes on the card and experience. Nothing is granted here.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>A box that has been opened, with the card and the experience that it has already given.</summary>
public sealed record UITreasureOpenData : IOpenData<UITreasureOpen>
{
    public BoxKind Kind { get; init; } = BoxKind.Troop;
    public CardResult Card { get; init; }
    public int PlayerExp { get; init; }
}

/// <summary>A box drops, strains and bursts open; then its card is presented.</summary>
public sealed class UITreasureOpen : UIPanel<UITreasureOpenData>
{
    private const float DropHeight = 900;
    /// <summary>
    /// The drop and the first two scalings take 0.22 + 0.16 + 0.12 = 0.5 seconds, so the box bursts
    /// at its tallest. Change those tweens and this value together.
    /// </summary>
    private const float BurstAt = 0.5f;
    /// <summary>
    /// The last scaling ends at 0.62, which leaves the open box on view for 0.18 seconds before the
    /// card.
    /// </summary>
    private const float Duration = 0.8f;

    private Image ImgBox = null!;
    private RectNode Light = null!;

    protected override void OnShow()
    {
        var box = ImgBox.Node;
        AudioMgr.Instance.PlaySound(Sounds.TreasureBoxDown);
        ImgBox.SpriteName = Data.Kind.Sprite;
        box.AnchoredPosition = new Vector2(0, DropHeight);
        Tween
            .Sequence(this)
            .Append(box.TweenAnchoredMoveY(0, 0.22f).SetEase(Ease.InQuad))
            .Append(box.TweenScale(new Vector3(1.25f, 0.72f, 1), 0.16f))
            .Append(box.TweenScale(new Vector3(0.9f, 1.2f, 1), 0.12f))
            .Append(box.TweenScale(1.1f, 0.12f))
            .InsertCallback(BurstAt, Burst)
            .InsertCallback(Duration, ShowCard);
    }

    protected override Node Layout() =>
        Kit.Overlay(
            RevealStage.Create(),
            Kit.Stack(Kit.Rays(1300), Kit.Burst(1100)).Hidden().As(out Light),
            Kit.Icon(out ImgBox, 560)
        );

    private void Burst()
    {
        // Each box kind needs a second sprite, named like its closed one with this suffix.
        ImgBox.SpriteName = Data.Kind.Sprite + "_open";
        Light.SetActive(true);
    }

    private void ShowCard() =>
        Panels.OpenPanel(
            new UITavernSoldierData
            {
                Result = Data.Card,
                ExtraReward = false,
                IsShortProcess = true,
                PlayerExp = Data.PlayerExp,
            },
            opened: _ =>
            {
                // Closing waits until the reveal has opened, so this panel stays up while the next
                // one is being prepared.
                CloseSelf();
                AudioMgr.Instance.PlaySound(Sounds.TreasureBoxJump);
            }
        );
}

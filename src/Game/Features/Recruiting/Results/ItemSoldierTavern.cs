/*
 * Builds a recruited unit's card with its back up and reveals the face with effects that depend on
 * quality. Create fills the face first; Dress then moves it into a hidden Content node and lays
 * the back beside it. PlayAction flips the card and PlayOtherAction pops it without a flip, while
 * SkipAction jumps straight to a turned card. The tweens belong to the card itself, which is how
 * SkipAction can stop them all by owner.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>A unit card that lies face down until it is turned, with more of a show the rarer it is.</summary>
public sealed class ItemSoldierTavern : ItemSoldierBase
{
    /// <summary>
    /// A horizontal scale, not a time: the card is at its narrowest here, and the back is swapped
    /// for the face at that moment.
    /// </summary>
    private const float EdgeOn = 0.23f;
    /// <summary>
    /// Seconds for each half, so a whole turn lasts 0.46.
    /// </summary>
    private const float HalfFlip = 0.23f;

    private RectNode All = null!,
        Content = null!,
        Frame = null!,
        StarEffect = null!,
        BoomEffect = null!,
        BgEffect = null!;
    private Image back = null!;

    public Image Back => back;

    /// <summary>A hero's card also wears the badge of its quality.</summary>
    public static ItemSoldierTavern Create(CardResult result)
    {
        RectNode[] badge = result.IsHero
            ? [Kit.Icon(UIHelp.GetQualityIconPath(result.Quality), 64).At(Anchor.TopRight, 8, 8)]
            : [];
        var card = Face(new ItemSoldierTavern(), badge);
        card.OnInit(result.Unit, isSoldier: !result.IsHero, isLongIcon: true);
        // Dress comes last, as it reads Quality and takes over the children that the face has by
        // then.
        card.Dress();
        return card;
    }

    /// <summary>Flips the card.</summary>
    public override void PlayAction()
    {
        AudioMgr.Instance.PlaySound(Sounds.TenCardNormal);
        // The frame lies outside Content, so from Rare upwards it already glows around the card
        // while the back is still up.
        ShowFrame();
        BoomEffect.SetActive(Quality >= UnitQuality.Legendary);
        Turn(edgeOn: () => StarEffect.SetActive(Quality >= UnitQuality.Epic));
    }

    /// <summary>Pops the face out of its place.</summary>
    public void PlayOtherAction()
    {
        // The face replaces the back at once, while the card is about to shrink to 0.44. It then
        // swells to 1.23, dips to 0.85 and settles at 1 after 0.49 seconds, and only then gets its
        // frame.
        ShowContent();
        BgEffect.SetActive(true);
        All.LocalScale = new Vector3(0.44f);
        Tween
            .Sequence(this)
            .Append(All.TweenScale(1.23f, 0.25f))
            .Append(All.TweenScale(0.85f, 0.12f))
            .Append(All.TweenScale(1, 0.12f))
            .AppendCallback(ShowFrame);
    }

    public override void SkipAction()
    {
        // Tweens stop before the state is set, or a running one would overwrite the scale.
        // Resetting the whole scale also widens a card that was caught halfway through its turn.
        Tween.KillAll(this);
        All.LocalScale = Vector3.One;
        BoomEffect.SetActive(false);
        StarEffect.SetActive(Quality >= UnitQuality.Epic);
        ShowContent();
        ShowFrame();
    }

    /// <summary>Turns the card over without any of its effects.</summary>
    public void Turn(Action? edgeOn = null) =>
        Tween
            .Sequence(this)
            .Append(All.TweenScaleX(EdgeOn, HalfFlip))
            .AppendCallback(ShowContent + edgeOn)
            .Append(All.TweenScaleX(1, HalfFlip));

    /// <summary>Shivers with suspense.</summary>
    public void Tremble(bool on) => UITweenAnim.CardShake(All, on);

    /// <summary>Lights all that the card's quality earns it.</summary>
    public void Shine()
    {
        ShowFrame();
        BgEffect.SetActive(Quality >= UnitQuality.Rare);
        StarEffect.SetActive(Quality >= UnitQuality.Epic);
    }

    private void ShowContent()
    {
        Content.SetActive(true);
        back.Node.SetActive(false);
    }

    private void ShowFrame() => Frame.SetActive(Quality >= UnitQuality.Rare);

    private void Dress()
    {
        var color = UiColors.Quality(Quality);
        // The list is a snapshot: giving the children a new parent while still enumerating Node
        // would change the collection underfoot.
        var face = Enumerable.Range(0, Node.ChildCount).Select(index => (RectNode)Node[index]).ToList();
        Frame = Kit.Shape(Sprites.CardAura, color).Stretched(-32).Hidden();
        Content = Kit.Box(CardWidth, CardHeight, face).Hidden();
        BgEffect = Kit.Burst(CardHeight, color).Hidden();
        StarEffect = Kit.Sparkles(CardWidth, CardHeight).Hidden();
        BoomEffect = Kit.Burst(CardHeight * 2).Hidden();
        // Frame, face and back share this parent, so scaling it turns them together. The bursts
        // and sparkles are its siblings and keep their size.
        All = Kit.Box(CardWidth, CardHeight, Frame, Content, Kit.Icon(Sprites.ImgCardBack1, out back).Stretched());
        Node.With(BgEffect, All, StarEffect, BoomEffect);
    }
}

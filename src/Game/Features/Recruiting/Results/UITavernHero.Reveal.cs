/*
 * Runs the reveal as a single tween sequence. PlayReveal clears the last run, hides what is to
 * appear and appends the hero's entrance, then lets PresentNewcomer or PresentCopies insert the
 * rest at absolute times. Swell and Pop set a node's starting scale at once, while the sequence is
 * being built, and leave only the changes to the timeline. A shift in one time does not move the
 * others, so steps that follow each other must be retimed together.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Recruiting.Results;

// The choreography of the reveal. Times are seconds from its start.
public sealed partial class UITavernHero
{
    private const float EntranceAt = 0.4f;
    private const float Beat = 0.25f;
    private const float SwellTime = 0.36f;
    private const float BannerY = 790;
    private const float BarFillTime = 1.1f;

    private void PlayReveal(bool isNew)
    {
        // Must precede the hiding, or callbacks left from an earlier run could show nodes again
        // too soon.
        Tween.KillAll(this);
        foreach (
            var node in new[]
            {
                ImgHero.Node,
                Light,
                Fanfare,
                NewHeroText,
                Names,
                NewHeroTips.Node,
                PanelFragment,
                BtnConfirm.Node,
            }
        )
            node.SetActive(false);
        // These keep their state from an earlier run, such as a full bar, so they are reset too.
        ImgProgressFull.SetActive(false);
        ContentChip.Node.SetActive(false);
        ProgressBar.FillAmount = 0;
        ImgHero.Node.LocalScale = new Vector3(0.8f);
        // The entrance comes at 0.4 and its bounce ends at 0.72. Later steps use Insert, so they
        // may overlap it: the names of an owned hero start at 0.7.
        var sequence = Tween
            .Sequence(this)
            .AppendInterval(EntranceAt)
            .AppendCallback(Enter)
            .Append(ImgHero.Node.TweenScale(1.2f, 0.1f))
            .Append(ImgHero.Node.TweenScale(0.88f, 0.12f))
            .Append(ImgHero.Node.TweenScale(1, 0.1f));
        if (isNew)
            PresentNewcomer(sequence);
        else
            PresentCopies(sequence);
    }

    private void Enter()
    {
        ImgHero.Node.SetActive(true);
        Light.SetActive(true);
        Fanfare.SetActive(true);
        if (Hero.Quality >= UnitQuality.Legendary)
            AudioMgr.Instance.PlaySound(Sounds.TenCardLegend);
    }

    private void PresentNewcomer(Sequence sequence)
    {
        // An earlier run may have left the banner at BannerY. It rises from the centre between 1
        // and 1.7, when the names begin.
        NewHeroText.AnchoredPosition = Vector2.Zero;
        sequence
            .InsertCallback(1, () => NewHeroText.SetActive(true))
            .Insert(1, NewHeroText.TweenAnchoredMoveY(BannerY, 0.7f).SetEase(Ease.OutBack));
        Swell(sequence, Names, at: 1.7f, 1);
        Swell(sequence, NewHeroTips.Node, at: 1.7f, 1);
        Pop(sequence, BtnConfirm.Node, at: 2.31f);
        // A single copy needs no count, so the row stays hidden. With more, it pops up at 2.31 and
        // the bar fills from 3.06 to 4.16.
        if (Copies == 1)
            return;
        Pop(sequence, PanelFragment, at: 2.31f);
        FillBar(sequence, at: 3.06f);
    }

    private void PresentCopies(Sequence sequence)
    {
        // With no banner to wait for, the names come a second earlier than a newcomer's.
        // NewHeroTips stays hidden on this path.
        Swell(sequence, Names, at: 0.7f, 0.95f, 1.06f, 1);
        Pop(sequence, BtnConfirm.Node, at: 1.82f);
        Pop(sequence, PanelFragment, at: 1.82f);
        FillBar(sequence, at: 2.32f);
    }

    /// <summary>Fades a text in as it grows, then lets it settle through some sizes.</summary>
    private static void Swell(Sequence sequence, RectNode text, float at, params float[] sizes)
    {
        (text.Alpha, text.LocalScale) = (0, new Vector3(0.8f));
        sequence
            .InsertCallback(at, () => text.SetActive(true))
            .Insert(at, text.TweenAlpha(1, Beat))
            .Insert(at, text.TweenScale(1.4f, SwellTime));
        // Sizes follow one another after the growth. For copies starting at 0.7, growth ends at
        // 1.06, the three sizes start at 1.06, 1.31 and 1.56, and the last ends at 1.81, just
        // before the button pops at 1.82.
        foreach (var (index, size) in sizes.Index())
            sequence.Insert(at + SwellTime + Beat * index, text.TweenScale(size, Beat));
    }

    private static void Pop(Sequence sequence, RectNode node, float at)
    {
        // Set while the node is still hidden, so that it appears small, overshoots to 1.1 and
        // rests at 1 after half a second.
        node.LocalScale = new Vector3(0.2f);
        sequence
            .InsertCallback(at, () => node.SetActive(true))
            .Insert(at, node.TweenScale(1.1f, Beat))
            .Insert(at + Beat, node.TweenScale(1, Beat));
    }

    /// <summary>
    /// The bar runs to full whatever the number of copies; it is a flourish, not a measure.
    /// </summary>
    private void FillBar(Sequence sequence, float at) =>
        sequence
            .Insert(at, ProgressBar.TweenFill(1, BarFillTime).SetEase(Ease.Linear))
            .InsertCallback(at + BarFillTime, () => ImgProgressFull.SetActive(true));
}

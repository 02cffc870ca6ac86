/*
 * Plays the show of the paid upgrade after the base class has found the stage and levels.
 * ShowAction waits for the models, lights the stage, cheers, parts the cards and reveals the rows
 * in turn. AllowClosing comes at the very end, so the merge and payment that hang on closing wait
 * until the figures have been seen.
 */
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

/// <summary>The show of the paid step to the top level: the cards part, and the new figures come in one by one.</summary>
public sealed partial class UISoldierUpGradeShow : SoldierShow<UISoldierUpGradeShowData>
{
    private const float Slide = 200;
    private const float SlideSeconds = 0.2f;

    /// <summary>
    /// Puts one man on each anchor even for a squad, whereas the level-up show places whole squads.
    /// </summary>
    protected override void PlaceModels(SoldierUpGradeManager stage) =>
        stage.InitModel(Soldier.Model, OldLevel, NewLevel, Look);

    protected override IEnumerable<Wait> ShowAction(SoldierUpGradeManager stage)
    {
        while (!stage.IsLoaded)
            yield return Wait.Frame;
        stage.Node.SetActive(true);
        yield return Wait.Seconds(2);

        Cheer(stage);
        yield return Wait.Seconds(0.5f);
        OldCard.Node.SetActive(true);
        yield return Wait.Seconds(0.2f);
        PartCards();
        yield return Wait.Seconds(0.5f);

        SoldierInfoParent.SetActive(true);
        foreach (var row in rows)
        {
            Reveal(row);
            // With three rows the waits are 0.2, 0.2 and 1 second; the longer last one leaves time
            // to read before closing is allowed.
            yield return Wait.Seconds(row == rows[^1] ? 1 : SlideSeconds);
        }
        AllowClosing();
    }

    /// <summary>
    /// Both cards start at the centre of their box and end 200 to either side, with the arrow
    /// between them.
    /// </summary>
    private void PartCards()
    {
        ImgArrow.SetActive(true);
        NewCard.Node.SetActive(true);
        OldCard.Node.TweenAnchoredMoveX(-Slide, SlideSeconds);
        NewCard.Node.TweenAnchoredMoveX(Slide, SlideSeconds);
    }

    private void Reveal(RiseRow row)
    {
        // The invariant culture keeps the decimal sign a point, whatever the language of the
        // device.
        row.Before.Text = FormattableString.Invariant($"{row.Stat.Of(OldLevel)}");
        row.After.Text = FormattableString.Invariant($"{row.Stat.Of(NewLevel)}");
        row.Line.Alpha = 1;
        row.Icon.AnchoredPosition = new Vector2(-Slide, 0);
        row.Icon.TweenAnchoredMoveX(0, SlideSeconds);
    }

    private sealed record RiseRow(SoldierStat Stat, RectNode Line, RectNode Icon, Label Before, Label After);
}

/*
 * Plays the level-up show. Celebrate opens the panel only once the stage is ready, because the
 * base class looks for the stage on opening and then calls FindLevels, PlaceModels and ShowAction
 * in turn. ShowAction waits for the models, lights the stage and cheers, then sets the bars to the
 * old level, marks the new one and lets the held fills grow up to it.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

/// <summary>The show of a level that a soldier reaches for the first time: his bars grow from the old level to the new.</summary>
public sealed partial class UISoldierLevelUpShow : SoldierShow<UISoldierLevelUpShowData>
{
    private const int ReferenceLevel = 8;
    private const int GrowthFrames = 15;

    private EntityData_SoldierLevelUpCfg? reference;

    /// <summary>Opens the show as soon as its stage is ready.</summary>
    public static void Celebrate(SoldierData soldier) =>
        ShowStage.LevelUp.Prepare(() => Panels.OpenPanel(new UISoldierLevelUpShowData { Soldier = soldier }));

    /// <summary>
    /// The row of level 8 must exist besides the two compared ones, or the show closes at once.
    /// Ratio relies on this check when it reads the reference as not null.
    /// </summary>
    protected override bool FindLevels() => base.FindLevels() && (reference = LevelRow(ReferenceLevel)) is not null;

    protected override void PlaceModels(SoldierUpGradeManager stage) =>
        stage.InitSoldierModel(Soldier.Model, OldLevel, NewLevel, Look);

    protected override IEnumerable<Wait> ShowAction(SoldierUpGradeManager stage)
    {
        // The stage stays dark until the whole filling has arrived, so no squad is seen half
        // complete.
        while (!stage.IsLoaded)
            yield return Wait.Frame;
        yield return Wait.Seconds(0.3f);
        AudioMgr.Instance.PlaySound(Sounds.Electricity);
        stage.Node.SetActive(true);
        yield return Wait.Seconds(1);
        AudioMgr.Instance.PlaySound(Sounds.Upgrade);
        yield return Wait.Seconds(0.1f);

        Cheer(stage);
        // Closing is allowed before the bars appear, so the player may leave without waiting for
        // them to grow.
        AllowClosing();
        yield return Wait.Seconds(0.3f);
        ShowOldLevel();
        yield return Wait.Seconds(0.5f);
        ShowNewLevel();
        yield return Wait.Seconds(0.8f);
        yield return Wait.For(GrowBars());
    }

    private float Ratio(StatBar bar, EntityData_SoldierLevelUpCfg level) => bar.Stat.Ratio(Soldier, level, reference!);

    /// <summary>
    /// The gained fill is emptied so that the old level stands alone until ShowNewLevel runs half a
    /// second later.
    /// </summary>
    private void ShowOldLevel()
    {
        foreach (var bar in bars)
            (bar.Held.FillAmount, bar.Gained.FillAmount) = (Ratio(bar, OldLevel), 0);
        OldCard.Node.SetActive(true);
        SoldierInfoParent.SetActive(true);
        StarEffect.SetActive(true);
    }

    private void ShowNewLevel()
    {
        foreach (var bar in bars)
            bar.Gained.FillAmount = Ratio(bar, NewLevel);
        OldCard.Node.SetActive(false);
        NewCard.Node.SetActive(true);
    }

    /// <summary>The bar of the hit points leads: unless it grows, none does.</summary>
    private IEnumerable<Wait> GrowBars()
    {
        if (bars[0].Held.FillAmount >= bars[0].Gained.FillAmount)
            yield break;
        for (var framesLeft = GrowthFrames; framesLeft > 0; framesLeft--)
        {
            // Dividing the rest of the gap by the frames left gives equal steps. From 0.2 to 0.5
            // the first adds 0.3 / 15 = 0.02, the second 0.28 / 14 = 0.02, and the last divides by
            // 1 and closes what remains.
            foreach (var bar in bars)
                bar.Held.FillAmount += (bar.Gained.FillAmount - bar.Held.FillAmount) / framesLeft;
            yield return Wait.Frame;
        }
    }

    private sealed record StatBar(SoldierStat Stat, RectNode Line, Image Held, Image Gained);
}

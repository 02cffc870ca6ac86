using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Pass;

/// <summary>The medals just gained.</summary>
public sealed record UIMainBattlePassEffectData : IOpenData<UIMainBattlePassEffect>
{
    public int AddNum { get; init; }
}

/// <summary>Replays a medal gain on a copy of the pass bar, medal by medal, then closes itself.</summary>
public sealed partial class UIMainBattlePassEffect : UIPanel<UIMainBattlePassEffectData>
{
    private const float StartWait = 1;
    private const float MedalSeconds = 0.4f;
    private const float EndWait = 0.5f;

    /// <summary>The medals and level on the bar.</summary>
    public (int Exp, int Level) Shown { get; private set; }

    private static BattlePassData Pass => GameDataMgr.Instance.BattlePassData;

    protected override void OnShow()
    {
        var (exp, level) = Rewind(Pass.Exp, Pass.Level, Data.AddNum);
        LevelUp.SetActive(false);
        Draw(level, exp);
        UITweenAnim.PanelPopup(Card);
        StopAllRoutines();
        StartRoutine(AddExpAnim(Pass.Level, Pass.Exp));
    }

    /// <summary>The pass as it stood before the gain: back through as many levels as the medals crossed.</summary>
    public static (int Exp, int Level) Rewind(int exp, int level, int added)
    {
        if (exp >= added)
            return (exp - added, level);
        // Medals dropped at the top level were never on the bar, so the rewind stops at the season's start.
        while (added > 0 && level > 0)
        {
            added -= exp;
            level--;
            exp = Pass.GetNextLvExp(level);
            if (exp >= added)
                return (exp - added, level);
        }
        return (0, Math.Max(level, 0));
    }

    /// <summary>Fills the first level medal by medal, then jumps to where the pass stands.</summary>
    private IEnumerable<Wait> AddExpAnim(int targetLevel, int targetExp)
    {
        var end = Shown.Level >= targetLevel ? targetExp : Pass.GetNextLvExp(Shown.Level);
        yield return Wait.Seconds(StartWait);
        for (var medals = Shown.Exp + 1; medals <= end; medals++)
        {
            Draw(Shown.Level, medals);
            yield return Wait.Seconds(MedalSeconds);
        }
        if (targetLevel > Shown.Level)
            ShowLevelUp();
        Draw(targetLevel, targetExp);
        yield return Wait.Seconds(EndWait);
        CloseSelf();
    }

    private void ShowLevelUp()
    {
        TextLevelUp.Text = Loc.Get(Texts.UiBattlePass.LevelUp);
        LevelUp.SetActive(true);
        LevelUp.LocalScale = Vector3.One * 0.3f;
        LevelUp.TweenScale(1, 0.4f).SetEase(Ease.OutBack);
        bar.Badge.LocalScale = Vector3.One * 1.4f;
        bar.Badge.TweenScale(1, 0.5f).SetEase(Ease.OutElastic);
        AudioMgr.Instance.PlaySound(Sounds.BattlePassAppear);
    }

    private void Draw(int level, int exp)
    {
        Shown = (exp, level);
        bar.Draw(level, exp, Pass.GetNextLvExp(level), Pass.MaxLevel);
        ReceiveMark.SetActive(Pass.HasRewardWaitingUpTo(level));
    }
}

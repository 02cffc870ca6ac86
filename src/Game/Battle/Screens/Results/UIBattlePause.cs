/*
 * Offers the two ways on from a pause. Continuing restores the game speed and the music, while
 * leaving is handed to the current game mode. The panel does not stop time itself; it only sets it
 * running again.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>A paused battle: carry on, or give it up without a result.</summary>
public sealed class UIBattlePause : UIPanel
{
    private Button BtnContinue = null!,
        BtnBack = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIBattlePause.Title,
            Kit.Stack(Kit.Glow(420), Kit.Picture(Sprites.ResultPause, 300)),
            Kit.Text(Texts.UIBattlePause.Warning, TextStyles.Body),
            Kit.Row(
                32,
                Kit.Button(ButtonStyle.Danger, Texts.UIBattlePause.Leave, out BtnBack),
                Kit.Button(ButtonStyle.Confirm, Texts.UIBattlePause.Continue, out BtnContinue)
            )
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnContinue, OnBattleContinue);
        UIHelp.OnBtnClick(BtnBack, OnBackHome);
    }

    private void OnBattleContinue()
    {
        // Returns to the game's configured speed, whatever scale was in force during the pause.
        Time.Scale = ConstValue.TimeScale;
        CloseSelf();
        AudioMgr.Instance.ResumeBgm();
        AudioMgr.Instance.PlaySound(Sounds.BgmBattleAttack);
    }

    /// <summary>
    /// The panel does not close itself here. It passes CloseSelf along, so closing is up to the
    /// mode.
    /// </summary>
    private void OnBackHome() => GameMain.Instance.Mode.LeaveFromPause(CloseSelf);
}

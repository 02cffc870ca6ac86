using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Arrange;

public sealed record UIBattleArrangeArenaDefenseData : IOpenData<UIBattleArrangeArenaDefense>;

/// <summary>
/// The board on which the player sets the team that others fight: Save sends it, and a drill fights a copy of it.
/// </summary>
public sealed partial class UIBattleArrangeArenaDefense : UIBattleArrangeDuel
{
    public Button BtnSave => BtnFight;

    public Button BtnDrill => DrillBtn;

    private static ArenaDefenseMode Mode => BattleModes.Instance.Get<ArenaDefenseMode>();

    protected override void OnInit()
    {
        base.OnInit();
        UIHelp.OnBtnClick(DrillBtn, OnDrillClick);
        // Every hire, move and merge changes the team's power, which the player weighs before saving.
        ListenerType.UpdateTeamSoldier.Listen(this, _ => UpdateBattlePower());
    }

    protected override void InitPanelContent()
    {
        base.InitPanelContent();
        TextFight.Bind(Texts.UIArena.Save);
        TextLevel.Node.SetActive(false);
        UpdateBattlePower();
    }

    /// <summary>
    /// Save: the player leaves for the arena tab only once the server holds the team, and only from this board: an
    /// answer that finds the player gone elsewhere leaves the player there.
    /// </summary>
    protected override void OnFightClick() =>
        Mode.Save(saved: () =>
        {
            if (this.Exists() && IsShowing)
                BackToArena();
        });

    protected override void OnBackClick() => BackToArena();

    public void UpdateBattlePower()
    {
        PowerDisplay.SetActive(true);
        txt_fight.Text = Invariant($"{Hub.GetBattlePower()}");
    }

    private void OnDrillClick() => Mode.Drill(leaveDefence: CloseSelf);
}

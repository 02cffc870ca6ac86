/*
 * Runs the life of a show panel. OnOpen takes the stage that ShowStage.Prepare put into the
 * preview, finds the level rows before and after the rise, fills the cards, lets the derived class
 * place its models and starts its ShowAction routine. That routine calls Cheer and AllowClosing,
 * after which a tap leads to ClosePlane. ClosePlane also ends a show whose stage or level rows are
 * missing, so SuccessAction runs in that case too.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

/// <summary>A timed show of a soldier's new level, on a stage borrowed from the preview renderer.</summary>
public abstract partial class SoldierShow<TData> : UIPanel<TData>
    where TData : SoldierShowData, new()
{
    private const float SquadScale = 1.2f;
    private const int SidewaysSoldier = 1007;
    private const int AngledSoldier = 1002;

    private EntityData_SoldierCfg soldier = null!;
    private bool canClose;

    protected SoldierUpGradeManager? Stage { get; private set; }

    protected EntityData_SoldierLevelUpCfg OldLevel { get; private set; } = null!;

    protected EntityData_SoldierLevelUpCfg NewLevel { get; private set; } = null!;

    protected EntityData_SoldierCfg Soldier => soldier;

    /// <summary>
    /// The models go back to the pool before the stage they hang on is closed. SuccessAction comes
    /// last, when the panel and the stage have been told to close.
    /// </summary>
    public void ClosePlane()
    {
        Stage?.ClearModel();
        CloseSelf();
        HeroViewRootController.Instance.CloseHeroModel();
        Data.SuccessAction?.Invoke();
    }

    protected override void OnInit()
    {
        ImgSoldierShow.Texture = HeroModelRenderer.Instance.Texture;
        UIHelp.OnBtnClick(BtnClose, OnTap);
    }

    protected override void OnOpen()
    {
        Stage = HeroViewRootController.Instance.GetCurrentModel()?.Node.Get<SoldierUpGradeManager>();
        if (Stage is null || !FindLevels())
        {
            // A panel that is opening is not known to the manager yet.
            Invoke(ClosePlane, 0);
            return;
        }
        // Look and the derived PlaceModels read this field, so it is set before them. FindLevels
        // has run by now and therefore works from Data alone.
        soldier = EntityData_SoldierCfgMgr.Instance[Data.Soldier.SoldierId];
        OldCard.InitCard(Data.Soldier with { Level = OldLevel.Level });
        NewCard.InitCard(Data.Soldier);
        PlaceModels(Stage);
        StartRoutine(ShowAction(Stage));
    }

    protected abstract void PlaceModels(SoldierUpGradeManager stage);

    protected abstract IEnumerable<Wait> ShowAction(SoldierUpGradeManager stage);

    /// <summary>
    /// Data already holds the new level: a soldier at level 5 needs the rows of levels 4 and 5. If
    /// either is missing, both properties stay unset and OnOpen closes the show.
    /// </summary>
    protected virtual bool FindLevels()
    {
        if (LevelRow(Data.Soldier.Level - 1) is not { } before || LevelRow(Data.Soldier.Level) is not { } after)
            return false;
        (OldLevel, NewLevel) = (before, after);
        return true;
    }

    protected EntityData_SoldierLevelUpCfg? LevelRow(int level) =>
        GameManager.Instance.TryGetSdLvData(Data.Soldier.SoldierId, level, out var row) ? row : null;

    protected void Look(View model)
    {
        // The yaw is written in every case, 0 included, so a pooled model does not keep the turn
        // of an earlier show.
        var yaw = soldier.ID switch
        {
            SidewaysSoldier => -90,
            AngledSoldier => 30,
            _ => 0,
        };
        model.Node.LocalScale = new Vector3(soldier.Number > 1 ? SquadScale : 1);
        model.Node.LocalEulerAngles = new Vector3(0, yaw, 0);
    }

    protected void Cheer(SoldierUpGradeManager stage)
    {
        // Attack types 3 and 4 count as remote, for which ModelPlayAnim picks the idle animation
        // instead of the winning one.
        stage.ModelPlayAnim(remoteUnit: soldier.SodAttackType is 3 or 4);
        Fanfare.SetActive(true);
        ImgSuccessful.SetActive(true);
        ImgSuccessful.LocalScale = new Vector3(1.8f);
        ImgSuccessful.TweenScale(1, 0.3f);
    }

    protected void AllowClosing()
    {
        canClose = true;
        TxtClickClose.SetActive(true);
    }

    private void OnTap()
    {
        if (canClose)
            ClosePlane();
    }
}

/*
 * Shows the figures at the top of the board and of the battle. Create builds the widget and fills
 * its fields, OnInit sets the starting figures for the current mode, and UpdateArmyNum then
 * compares each new figure with the last one shown and writes only the labels that differ. OnInit
 * must come before the updates, since they compare against what it stored. The look button opens
 * the enemy preview.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Screens.Preview;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

/// <summary>Heads the board and the battle: the stage, how many stand on each side, and the cash picked up.</summary>
public sealed class ItemBattleTop : Widget
{
    private Label TextLevel = null!,
        TextArmyNum = null!,
        TextEnemyNum = null!,
        TextMoney = null!;
    private RectNode PanelMoney = null!,
        Versus = null!,
        PanelEnemy = null!;
    private Image EnemyImg = null!;
    private Button BtnWatch = null!;
    /// <summary>
    /// The enemies at the start, kept for the overload that is given no cash. With 40 at the start,
    /// 30 left and 2.5 a soldier it shows (int)(10 * 2.5) = 25, so a fraction is cut off.
    /// </summary>
    private int totalNum;
    /// <summary>
    /// The figures last written to the labels. A label changed without this tuple would stay wrong
    /// until its figure next moves.
    /// </summary>
    private (int Own, int Enemies, int Money) shown;

    public static RectNode Create()
    {
        var top = new ItemBattleTop();
        var root = Kit.Column(
                6,
                Kit.Text(out top.TextLevel, TextStyles.Heading),
                Kit.Row(
                    10,
                    Kit.Amount(Sprites.IconArmy, out top.TextArmyNum, 72).Sized(230, 88).On(Surface.Blue),
                    Kit.Text(Texts.UIBattle.Versus, TextStyles.Title).Named("Versus").As(out top.Versus),
                    Kit.Amount(out top.EnemyImg, out top.TextEnemyNum, 72)
                        .Sized(230, 88)
                        .On(Surface.Red)
                        .Named("PanelEnemy")
                        .As(out top.PanelEnemy)
                ),
                Kit.Amount(Sprites.ItemIconMoney, out top.TextMoney).As(out top.PanelMoney)
            )
            .Wide(620)
            .With(Kit.IconButton(Sprites.IconSearch, out top.BtnWatch).Astride(Anchor.Right));
        UIHelp.OnBtnClick(top.BtnWatch, PreviewEnemy);
        // The widget rides on the node it built, so a caller that holds only the node can still
        // reach it.
        root.Add(top);
        return root;
    }

    /// <param name="showsStage">Whether it names the stage.</param>
    /// <param name="showsCash">Whether it shows the cash picked up.</param>
    public void OnInit(int armyTotalNum, int enemyTotalNum, bool showsStage, bool showsCash)
    {
        var mode = GameMain.Instance.Mode;
        totalNum = enemyTotalNum;
        BtnWatch.Node.SetActive(false);
        // A hidden total is stored as -1, which no real count equals, so the first count passed to
        // UpdateArmyNum replaces the question marks even if it equals the starting total.
        shown = (armyTotalNum, mode.ShowsEnemyTotal ? enemyTotalNum : -1, 0);
        TextLevel.Text = $"{Loc.Get(Texts.UIBattle.Level)}  {GameDataMgr.Instance.PlayerData.Stage}";
        (TextArmyNum.Text, TextEnemyNum.Text, TextMoney.Text) = (
            $"{armyTotalNum}",
            mode.ShowsEnemyTotal ? $"{enemyTotalNum}" : "???",
            "0"
        );
        EnemyImg.SpriteName = mode.EnemyIcon;
        Versus.SetActive(mode.HasRival);
        PanelEnemy.SetActive(mode.HasRival);
        TextLevel.Node.SetActive(showsStage);
        PanelMoney.SetActive(showsCash);
    }

    /// <summary>Called in every frame, so it writes only what has changed.</summary>
    public void UpdateArmyNum(int ourArmyNum, int enemyNum, int moneyNum)
    {
        if (ourArmyNum != shown.Own)
            TextArmyNum.Text = $"{ourArmyNum}";
        if (enemyNum != shown.Enemies)
            TextEnemyNum.Text = $"{enemyNum}";
        if (moneyNum != shown.Money)
        {
            TextMoney.Text = $"{moneyNum}";
            // Cash may come in again before the last bounce is over. Ending that bounce and going
            // back to scale 1 keeps the next one from starting, and so ending, at a size in
            // between.
            TextMoney.Node.KillTweens();
            TextMoney.Node.LocalScale = Vector3.One;
            // Two loops of 0.15 seconds take the label up to 1.2 and back to 1.
            TextMoney.Node.TweenScale(1.2f, 0.15f).SetLoops(2, LoopType.Yoyo);
        }
        shown = (ourArmyNum, enemyNum, moneyNum);
    }

    /// <summary>Reckons the cash from the enemies that have fallen.</summary>
    public void UpdateArmyNum(int ourArmyNum, int enemyNum) =>
        UpdateArmyNum(ourArmyNum, enemyNum, (int)((totalNum - enemyNum) * ConstKey.EnemySoldierGold.Float()));

    private static void PreviewEnemy()
    {
        // The preview stays shut while the spawn queue still has loads to finish.
        if (SpawnQueue.Instance.LoadCount > 0)
            return;
        UILoadManager.Instance.OpenPanel<UIPreviewEnemyLayer>();
        ZetSdk.LogEvent("clickEnemyReview", ("level", GameDataMgr.Instance.PlayerData.Stage));
    }
}

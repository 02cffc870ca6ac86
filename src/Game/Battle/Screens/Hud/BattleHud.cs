using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

/// <summary>
/// The screen over a fight, as one kind of battle shows it: opened as the fight begins and told the counts in every
/// frame. This one is the road's: the battle's HUD, opened with what the kind puts in its data.
/// </summary>
/// <param name="look">What the HUD shows besides the counts, which it is opened with.</param>
public class BattleHud(UIBattleLayerData look)
{
    private UIBattleLayer? panel;

    /// <summary>The HUD as far as it has arrived; null before.</summary>
    protected UIBattleLayer? Panel => panel.Exists() ? panel : null;

    /// <summary>Opens it on the counts that each side starts with.</summary>
    public virtual void Open(int own, int enemies) =>
        UILoadManager.Instance.OpenPanel(
            look with
            {
                ArmyTotalNum = own,
                EnemyTotalNum = enemies,
            },
            opened =>
            {
                panel = opened;
                Opened(opened);
            }
        );

    /// <summary>Once a frame of the fight, so it allocates nothing.</summary>
    public virtual void Update(int own, int enemies, int cash)
    {
        if (Panel is { } shown && EnemiesShown(enemies) is { } count)
            shown.UpdateArmyNum(own, count, cash);
    }

    /// <summary>As the HUD arrives.</summary>
    protected virtual void Opened(UIBattleLayer opened) { }

    /// <summary>Takes the HUD off the screen as its battle ends; a kind with a panel of its own closes that.</summary>
    public virtual void Close() => UILoadManager.Instance.ClosePanel<UIBattleLayer>();

    /// <summary>What the HUD counts of the enemy, given how many are linked; null leaves the count alone.</summary>
    protected virtual int? EnemiesShown(int linked) => linked;
}

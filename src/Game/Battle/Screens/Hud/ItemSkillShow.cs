/*
 * Shows an icon beside a skill's name, which OnInit binds by the text key in the skill's
 * configuration row; Create attaches the widget to its node, and OnInit needs the label made
 * there.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

/// <summary>A strip that calls out a skill by its name.</summary>
public sealed class ItemSkillShow : Widget
{
    private Label TextSkill = null!;

    public static RectNode Create()
    {
        var cell = new ItemSkillShow();
        var node = Kit.Row(Kit.Icon(Sprites.IconPower, 72), Kit.Text(out cell.TextSkill, TextStyles.Heading))
            .On(Surface.Glass)
            .Wide(480)
            .Named(nameof(ItemSkillShow));
        node.Add(cell);
        return node;
    }

    public void OnInit(int skillId) => TextSkill.Bind(EntityData_SkillCfgMgr.Instance[skillId].NameId);
}

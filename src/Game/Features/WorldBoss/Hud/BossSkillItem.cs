using RacketRoad.Fight.Boss;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Hud;

/// <summary>One of the boss's weapons on the HUD: its picture, shadowed by what is left of its cool-down.</summary>
public sealed class BossSkillItem : Widget
{
    private const float Size = 150;

    private Image img_boss_skill = null!;
    private Image img_skillmask = null!;
    private BossSkillSlot? slot;

    public static RectNode Create()
    {
        var item = new BossSkillItem();
        var node = Kit.Box(
            Size,
            Size,
            Kit.Icon(Sprites.HudMissilePad, Size),
            Kit.Icon(Sprites.HudMissilePad, out item.img_boss_skill, Size * 0.7f),
            Kit.Dial(out item.img_skillmask, Size, Sprites.HudCooldown)
        );
        node.Add(item);
        return node;
    }

    /// <summary>Shows that weapon, or hides the icon for none.</summary>
    public void Show(BossSkillSlot? shown)
    {
        slot = shown;
        Node.SetActive(shown is { IsShown: true });
        if (shown is null || EntityData_SkillCfgMgr.Instance.GetDataById(shown.skillid) is not { } row)
            return;
        img_boss_skill.SpriteName = row.Icon;
        Refresh();
    }

    public void Refresh()
    {
        if (slot is not null)
            img_skillmask.FillAmount = slot.CountDown.Switch ? slot.CountDown.Fill : 0;
    }
}

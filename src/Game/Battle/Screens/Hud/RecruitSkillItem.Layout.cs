/*
 * Builds the missile button and fills the fields that the refill code draws on. The button and the
 * count label are public because the battle HUD's lessons point at the one and make the other
 * pulse.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

public sealed partial class RecruitSkillItem
{
    private Image ImgSkill = null!,
        Progress = null!;
    /// <summary>
    /// Drives the fill of the Progress dial, so it can be made only after the layout has created
    /// that dial.
    /// </summary>
    private CircleProgressBar ProgressBarSkill = null!;

    public Button Button { get; private set; } = null!;

    public Label TextSkillCount { get; private set; } = null!;

    public static RectNode Create() => new RecruitSkillItem().Layout();

    private RectNode Layout()
    {
        // The button and the count come out as locals first, since a property cannot be passed as
        // an out argument.
        var node = Kit.Box(
                208,
                208,
                Kit.Icon(Sprites.HudMissilePad, 208),
                Kit.Dial(out Progress, 208, Sprites.HudMissileRing),
                Kit.Icon(ReadyIcon, out ImgSkill, 128),
                Kit.Box(
                        104,
                        60,
                        Kit.Picture(Sprites.HudCountPlate, 60),
                        Kit.Text(out var count, TextStyles.Strong, nameof(TextSkillCount))
                    )
                    .Astride(Anchor.Bottom, 0, 8)
            )
            .Tappable(out var button, nameof(RecruitSkillItem));
        (Button, TextSkillCount) = (button, count);
        ProgressBarSkill = node.Add(new CircleProgressBar(Progress));
        node.Add(this);
        return node;
    }
}

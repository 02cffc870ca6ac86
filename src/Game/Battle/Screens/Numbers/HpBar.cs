using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Numbers;

/// <summary>Over a hero: the level, the health in the colour of the side, and the skill's cool-down.</summary>
public sealed class HpBar : Widget
{
    /// <summary>How far above its anchor the bar is drawn.</summary>
    public const float Lift = 52;

    private Image ImgHp = null!,
        ImgCd = null!,
        ImgIcon = null!;
    private Label TextLevel = null!;
    private EntityData_SkillCfg? skillCfg;
    private bool isPlayer;
    private float cdTotal;
    private float curCd;

    public static HpBar Create()
    {
        var bar = new HpBar();
        var plate = Kit.Column(-4, Kit.Bar(out bar.ImgHp).Tall(26), Kit.Bar(out bar.ImgCd, BarColor.Gold).Tall(18))
            .Wide(116)
            .With(
                Kit.Stack(Kit.Icon(out bar.ImgIcon, 54), Kit.Text(out bar.TextLevel, TextStyles.Small))
                    .Astride(Anchor.Left, -16)
            );
        var root = Kit.Box(1, 1).With(plate.Astride(Anchor.Center, 20, Lift)).Astride(Anchor.Center);
        root.IgnoresPointer = true;
        bar.Plate = plate;
        return root.Add(bar);
    }

    /// <summary>The bars and the level's badge beside them.</summary>
    public RectNode Plate { get; private set; } = null!;

    public void InitData(SoldierData data, bool isPlayer)
    {
        this.isPlayer = isPlayer;
        skillCfg = GameManager.Instance.GetPrimarySkill(data) is > 0 and var skill
            ? EntityData_SkillCfgMgr.Instance[skill]
            : null;
        TextLevel.Text = $"{data.Level}";
        (ImgHp.SpriteName, ImgIcon.SpriteName) = isPlayer
            ? (Sprites.BarBlue, Sprites.RoundNeutral)
            : (Sprites.BarRed, Sprites.RoundDanger);
        (ImgHp.FillAmount, ImgCd.FillAmount, Percent) = (1, 0, 1);
    }

    /// <summary>The share of health that the bar shows last; 0 once its hero has fallen.</summary>
    public float Percent { get; private set; } = 1;

    public void UpdateHpBarContent(float currHp, float maxHp)
    {
        Percent = currHp > 0 ? currHp / maxHp : 0;
        if (currHp <= 0)
            Node.Destroy();
        else
            ImgHp.FillAmount = Percent;
    }

    public bool IsHeroSkill(bool isPlayer, int skill) => this.isPlayer == isPlayer && skillCfg?.Id == skill;

    public void StartInitCdBar() => StartCooling(skillCfg?.InitCd ?? 0);

    /// <summary>Starts a cool-down of that many seconds; 0 stands for the skill's full one.</summary>
    public void StartCdBar(float totalCd = 0) => StartCooling(totalCd == 0 ? skillCfg?.Cd ?? 0 : totalCd);

    protected override void Update()
    {
        if (curCd < cdTotal)
            UpdateCdBarContent(curCd + Time.Delta, cdTotal);
    }

    private void StartCooling(float seconds) => UpdateCdBarContent(0, seconds);

    private void UpdateCdBarContent(float elapsed, float total)
    {
        (curCd, cdTotal) = (elapsed, total);
        ImgCd.FillAmount = elapsed < total ? elapsed / total : 1;
    }
}

/*
 * Builds one stop of the home map's stage strip: a piece of road, a disc with the stage number and
 * a reward icon above it. Create makes the nodes and fills the fields; Init then assigns a stage
 * and can be called again to reuse the item for another one. What Init works out is kept, so after
 * the player's stage moves on the item shows the old state until the next Init. A tap on the
 * reward opens the road map.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home.RoadMap;
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Map;

/// <summary>One stage of the strip: passed, current or ahead, with its reward bobbing over it.</summary>
public sealed class UIMainLevelItem : Widget
{
    /// <summary>
    /// ShowSliderAnim divides both the time and the road by the steps: 20 waits of 0.025 s, each
    /// followed by 0.05 more road.
    /// </summary>
    private const float FillSeconds = 0.5f;
    private const int FillSteps = 20;

    /// <summary>How high the reward icon bobs over its stage, up and down again in 1.2 s.</summary>
    private const float RewardBob = 20;

    private Label Text = null!;
    private Image ImageIcon = null!,
        ImgReward = null!;
    private RectNode ContentReward = null!;
    private Slider Line = null!;

    public bool IsCurrentStage { get; private set; }

    public StageType StageType { get; private set; }

    /// <summary>
    /// The "or" joins the two patterns, not two conditions, so the item must be the current stage
    /// for either kind of box.
    /// </summary>
    public bool IsCurrentBoxReward => IsCurrentStage && StageType is StageType.SoldierBox or StageType.HeroBox;

    /// <summary>
    /// The map starts the won box's flight here. The value is only right once the layout is up to
    /// date, which is why the map rebuilds it before reading.
    /// </summary>
    public Vector3 RewardItemPos => ContentReward.Position;

    public static UIMainLevelItem Create()
    {
        var item = new UIMainLevelItem();
        // The box is as wide as its stretch of road, 98, so items set side by side without a gap
        // form one unbroken road.
        var root = Kit.Box(
            98,
            88,
            Road(out item.Line).Astride(Anchor.Center),
            Kit.Icon(out item.ImageIcon, 72).Astride(Anchor.Center),
            Kit.Text(out item.Text, TextStyles.Small).FitWidth(72).Astride(Anchor.Center, y: 3),
            (item.ContentReward = Kit.Stack(Kit.Icon(out item.ImgReward, 76).Bobbing(RewardBob)))
                .Astride(Anchor.Center, y: 92)
                .Tappable(out var reward, "ContentReward")
        );
        UIHelp.OnBtnClick(reward, OpenRoadMap);
        return root.Add(item);
    }

    public void Init(int level)
    {
        var current = GameDataMgr.Instance.PlayerData.Stage;
        IsCurrentStage = level == current;
        Text.Text = $"{level}";
        ImageIcon.SpriteName = StageMark.Of(level, current);
        ImageIcon.Node.Scaled(IsCurrentStage ? 1.35f : 1);

        // A passed stage counts as ordinary whatever it once gave, which hides its reward. With
        // the player on stage 23, stage 22 shows no icon, while 23 and 24 ask the stage data.
        StageType = level < current ? StageType.Ordinary : GameDataMgr.Instance.StageData.GetStageType(level);
        ContentReward.SetActive(StageType != StageType.Ordinary);
        // An ordinary stage needs no picture because its reward is hidden; a type not listed here
        // gets the battle pass icon.
        ImgReward.SpriteName = StageType switch
        {
            StageType.Ordinary => null,
            StageType.Cash => Sprites.ItemIconMoney,
            StageType.Gem => Sprites.ItemIconGems,
            StageType.Honor => Sprites.ItemIconHonor,
            StageType.SoldierBox => Sprites.IconNormalBox,
            StageType.HeroBox => Sprites.IconGoldBox,
            _ => Sprites.ItemIconBattlePass,
        };
    }

    /// <summary>Runs the road between this stage and the next one full, from empty, in half a second.</summary>
    public IEnumerable<Wait> ShowSliderAnim()
    {
        Line.Value = 0;
        for (var step = 0; step < FillSteps; step++)
        {
            yield return Wait.Seconds(FillSeconds / FillSteps);
            Line.Value += 1f / FillSteps;
        }
    }

    /// <summary>
    /// Hides the icon only: StageType keeps its value, and the next Init decides anew whether the
    /// reward shows.
    /// </summary>
    public void HideRewardItem() => ContentReward.SetActive(false);

    /// <summary>The short burst that marks a stage as passed, or as the next one.</summary>
    public void Flash(Color color)
    {
        const float Seconds = 0.5f;
        Node.AddChild(Kit.Burst(220, color).Astride(Anchor.Center)).Destroy(Seconds);
    }

    /// <summary>The stretch of road that links the strip's stages, behind their discs.</summary>
    private static RectNode Road(out Slider slider)
    {
        var fill = Kit.Shape(Sprites.Rounded, UiColors.Gold).Stretched().As(out Image image, "Fill");
        // The fill grows from the left with the slider's value, which starts at 1, so the road is
        // full until ShowSliderAnim empties it.
        image.FillMode = FillMode.FromLeft;
        var bar = Kit.Box(0, 0, fill).Stretched().Named("Slider");
        slider = bar.Add(
            new Slider
            {
                Fill = image,
                Interactable = false,
                Value = 1,
            }
        );
        bar.CatchesPointer = false;
        return Kit.Shape(Sprites.Rounded, UiColors.Navy).Sized(98, 10).With(bar).Named("line");
    }

    private static void OpenRoadMap()
    {
        UILoadManager.Instance.OpenPanel<UITableMap>();
        ZetSdk.LogEvent("playerClickTableMap", ("level", GameDataMgr.Instance.PlayerData.Stage));
    }
}

namespace RacketRoad.Game.Features.Home.Map;

/// <summary>One stage of the strip: passed, current or ahead, with its reward bobbing over it.</summary>
public sealed class UIMainLevelItem : Widget
{
    private Label Text = null!;
    private Image ImageIcon = null!,
        ImgReward = null!;
    private RectNode ContentReward = null!;

    public bool IsCurrentStage { get; private set; }

    public StageType StageType { get; private set; }

    public bool IsCurrentBoxReward => IsCurrentStage && StageType is StageType.SoldierBox or StageType.HeroBox;

    public Vector3 RewardItemPos => ContentReward.Position;

    public static UIMainLevelItem Create()
    {
        var item = new UIMainLevelItem();
        var root = Kit.Box(
            98,
            88,
            Kit.Icon(out item.ImageIcon, 72).Astride(Anchor.Center),
            Kit.Text(out item.Text, TextStyles.Small).FitWidth(72).Astride(Anchor.Center, y: 3),
            (item.ContentReward = Kit.Stack(Kit.Icon(out item.ImgReward, 76).Bobbing(10)))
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

        StageType = level < current ? StageType.Ordinary : GameDataMgr.Instance.StageData.GetStageType(level);
        ContentReward.SetActive(StageType != StageType.Ordinary);
        ImgReward.SpriteName = StageType switch
        {
            StageType.Ordinary => null,
            StageType.Cash => "ItemIcon_Money",
            StageType.Gem => "ItemIcon_Gems",
            StageType.Honor => "ItemIcon_Honor",
            StageType.SoldierBox => "IconNormalBox",
            StageType.HeroBox => "IconGoldBox",
            _ => "ItemIcon_BattlePass",
        };
    }

    public void HideRewardItem() => ContentReward.SetActive(false);

    /// <summary>The short burst that marks a stage as passed, or as the next one.</summary>
    public void Flash(Color color)
    {
        const float Seconds = 0.5f;
        Node.AddChild(Kit.Burst(220, color).Astride(Anchor.Center)).Destroy(Seconds);
    }

    private static void OpenRoadMap()
    {
        UILoadManager.Instance.OpenPanel<UITableMap>();
        ZetSdk.LogEvent("playerClickTableMap", ("level", GameDataMgr.Instance.PlayerData.Stage));
    }
}

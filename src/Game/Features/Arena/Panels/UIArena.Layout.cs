using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Panels;

public sealed partial class UIArena
{
    private Label TitleText = null!,
        SeasonNum = null!,
        SeasonTime = null!,
        RegionNum = null!,
        UnlockCond = null!;
    private GridScroller<ArenaRankItem> RankScroll = null!;
    private ArenaRankItem MyRankItem = null!;
    private Button BtnFight = null!,
        BtnDefence = null!,
        BtnHistory = null!;
    private RectNode LockPanel = null!,
        LoadingPanel = null!,
        MasterMark = null!;

    protected override Node Layout() =>
        Kit.TabPage(
                "UIArena/PageTitle",
                Kit.Stack(
                        Kit.Picture("arena_banner", height: 260),
                        Kit.Column(
                            gap: 4,
                            Kit.Text(out SeasonNum, TextStyles.Heading),
                            Kit.Text(out SeasonTime, TextStyles.Small)
                        )
                    )
                    .With(Kit.Tag(out RegionNum, UiColors.Blue).At(Anchor.BottomRight, -16, 8)),
                Kit.Row(
                    Kit.Text(out TitleText, TextStyles.Heading),
                    Kit.Spacer(),
                    Kit.Icon("rank_level_icon_8", 64).As(out MasterMark)
                ),
                Kit.Panel(
                        Surface.Glass,
                        Lists.Rows(out RankScroll, ArenaRankItem.Create, rowHeight: 132, pullToLoad: true)
                    )
                    .FillHeight(),
                ArenaRankItem.Create().Node.Named("MyRankItem").Change(node => MyRankItem = node.Get<ArenaRankItem>()!),
                Kit.Row(
                    gap: 24,
                    Kit.FeatureButton("icon_shield", "UIArena/Defence", out BtnDefence),
                    Kit.Button(ButtonStyle.Main, "UIArena/Fight", out BtnFight, icon: "arena_ticket"),
                    Kit.FeatureButton("icon_scroll", "UIArena/History", out BtnHistory)
                )
            )
            .With(
                Kit.Spinner().Astride(Anchor.Center).As(out LoadingPanel),
                Kit.Overlay(
                        Kit.Backdrop(),
                        Kit.Panel(
                            Surface.Card,
                            Kit.Picture("unlock_arena", height: 220),
                            Kit.Text(out UnlockCond, TextStyles.Heading)
                        )
                    )
                    .Stretched()
                    .As(out LockPanel)
            );
}

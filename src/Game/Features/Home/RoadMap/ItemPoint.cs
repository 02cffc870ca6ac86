using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Engine.Widgets.Typography;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.RoadMap;

/// <summary>A stage on the road map, with its reward in a box beside the road.</summary>
internal static class ItemPoint
{
    public const string Box = "Content";

    private const int Props = 4;

    /// <summary>How far a box stands from its point: small and medium boxes, then big ones.</summary>
    private const float BoxX = 210,
        BigBoxX = 300;
    private const float ArrowX = 115,
        BigArrowX = 210;

    /// <summary>The heights of a hero's picture and a soldier's head in their boxes.</summary>
    private const float HeroPicture = 260,
        SoldierHead = 138;

    /// <summary>
    /// How far above its point the top of a reward's portrait is, as laid out: each is lifted a little above the
    /// middle of its box by the caption beneath it.
    /// </summary>
    private const float HeroTop = 139.5f,
        HeadTop = 78.5f;

    private static readonly Color LockedArrow = Color.Hex(0x9EA2A8);

    /// <summary>Only the current stage's number is outlined; the others take the colour of their disc.</summary>
    private static readonly TextStyle PlainNumber = TextStyles.Heading with { Outline = 0, Shadow = 0 };
    private static readonly Color PassedNumber = Color.Hex(0x0E4886);
    private static readonly Color LockedNumber = Color.Hex(0x7D939F);

    public static RectNode Create(MapNode node, int currentStageId)
    {
        var stage = node.Row.StageID;
        var side = node.Right ? 1 : -1;
        var isBig = node.Kind is MapNodeKind.Hero or MapNodeKind.SystemUnlock;
        var (picture, caption) = Reward(node);
        RectNode[] contents = caption == "" ? [picture] : [picture, Kit.Literal(caption, TextStyles.Reward)];
        var box = Kit.Column(gap: 0, contents)
            .On(
                stage == currentStageId ? Surface.Gold
                    : stage < currentStageId ? Surface.Well
                    : Surface.Card,
                padding: 16
            )
            .Wide(isBig ? 300 : 240)
            .Astride(Anchor.Center, side * (isBig ? BigBoxX : BoxX), -10)
            .Named(Box);
        if (stage != currentStageId)
            box.With(
                Kit.Icon(stage > currentStageId ? Sprites.IconLock : Sprites.IconTick, 64)
                    .Astride(Anchor.TopRight, -12, -12)
                    .Named(stage > currentStageId ? "GrayLock" : "Tick")
            );
        box.With(
            Kit.Icon(Sprites.IconLeft, 52)
                .Tinted(stage > currentStageId ? LockedArrow : Color.White)
                .Change(arrow => arrow.LocalScale = new Vector3(side, 1, 1))
                .Astride(Anchor.Center, -side * (isBig ? BigArrowX : ArrowX))
                .Named("Arrow")
        );

        return Kit.Box(
                0,
                0,
                Kit.Icon($"map_prop{stage % Props + 1}", 220)
                    .Astride(Anchor.Center, -side * (280 + stage * 37 % 90), 20),
                box,
                Kit.Stack(
                        Kit.Icon(StageMark.Of(stage, currentStageId), stage == currentStageId ? 152 : 120),
                        StageNumber(stage, currentStageId)
                    )
                    .Astride(Anchor.Center)
            )
            .Astride(Anchor.Center, RoadPlan.GetPosX(node.Height), node.Height)
            .Named($"Point{stage}");
    }

    /// <summary>The portrait that the point's reward shows, if any, with the heights of the road between which it lies.</summary>
    public static IEnumerable<(string Name, float Bottom, float Top)> Portraits(MapNode node) =>
        node.Kind switch
        {
            MapNodeKind.Hero => [(HeroOf(node), node.Height + HeroTop - HeroPicture, node.Height + HeroTop)],
            MapNodeKind.Soldier =>
            [
                (Soldier(node).HeadIcon, node.Height + HeadTop - SoldierHead, node.Height + HeadTop),
            ],
            _ => [],
        };

    private static string HeroOf(MapNode node) => ItemHero.Picture(int.Parse(node.Row.Value));

    private static EntityData_SoldierCfg Soldier(MapNode node) =>
        EntityData_SoldierCfgMgr.Instance[int.Parse(node.Row.Value)];

    private static RectNode StageNumber(int stage, int currentStageId)
    {
        if (stage == currentStageId)
            return Kit.Literal($"{stage}", TextStyles.Heading);
        var number = Kit.Literal($"{stage}", PlainNumber);
        // A colour of its own, which the surface beneath leaves alone.
        number.Require<Label>().Color = stage < currentStageId ? PassedNumber : LockedNumber;
        return number;
    }

    private static (RectNode Picture, string Caption) Reward(MapNode node)
    {
        var value = node.Row.Value;
        switch (node.Kind)
        {
            case MapNodeKind.Cash:
                return (Kit.Icon(Sprites.ItemIconMoneyMuch, 120), value);
            case MapNodeKind.Gem:
                return (Kit.Icon(Sprites.ItemIconGemsMuch, 120), value);
            case MapNodeKind.SoldierBox:
                return (Kit.Icon(Sprites.IconNormalBox, 144), "");
            case MapNodeKind.HeroBox:
                return (Kit.Icon(Sprites.IconGoldBox, 144), "");
            case MapNodeKind.Hero:
                var hero = EntityData_HeroCfgMgr.Instance[int.Parse(value)];
                return (
                    Kit.Stack(
                        Kit.Rays(280, UiColors.Quality(hero.Grade)).Astride(Anchor.Center),
                        Kit.Picture(HeroOf(node), HeroPicture)
                    ),
                    Loc.Get(hero.NameID)
                );
            case MapNodeKind.Soldier:
                var soldier = Soldier(node);
                return (
                    Kit.Stack(
                        Kit.Icon(UIHelp.GetQualityKuangPath(soldier.Grade), 160),
                        Kit.Icon(soldier.HeadIcon, SoldierHead)
                    ),
                    Loc.Get(soldier.NameID)
                );
            case MapNodeKind.SystemUnlock:
                var feature = EntityData_UnlockSystemCfgMgr.Instance[int.Parse(value)];
                return (Kit.Icon(feature.Icon, 184), Loc.Get(feature.LocalKey));
            case MapNodeKind.Medal:
                return (Kit.Icon(EntityData_ItemCfgMgr.Instance[ConstValue.ItemPass].Icon, 144), "");
            default:
                return (Kit.Box(144, 144), "");
        }
    }
}

using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>The unit cards of the fusion screens.</summary>
internal static class FusionCards
{
    public const float HeadSize = 168;

    /// <summary>What a card's row needs beyond the card for the riding tag that hangs below it.</summary>
    public const float RidingTagRoom = 24;

    /// <summary>A soldier's full card, flagged if he rides on the convoy.</summary>
    public static RectNode Soldier(int uid) => Soldier(uid, isSelected: false);

    /// <summary>A soldier's card; a chosen one is dimmed and ticked beneath its convoy flag, kept clear.</summary>
    public static RectNode Soldier(int uid, bool isSelected)
    {
        var card = ItemSoldier.Create();
        card.Init(GameDataMgr.Instance.GetSoldier(uid));
        var node = card.Node.Ticked(isSelected);
        return SoldierFusion.IsOnBoard(uid)
            ? node.With(Kit.Tag(Texts.UIMainHero.Riding, UiColors.Green).Astride(Anchor.Bottom, y: -8))
            : node;
    }

    public static RectNode Head(string icon, UnitQuality quality, params RectNode[] overlays) =>
        Kit.Box(
            HeadSize,
            HeadSize,
            [Kit.Icon(UIHelp.GetQualityKuangPath(quality)).Stretched(), Kit.Icon(icon, HeadSize - 20), .. overlays]
        );

    public static RectNode Vacancy(float width, float height) =>
        Kit.Box(width, height, Kit.Shape(Sprites.Rounded, UiColors.Ink).Stretched(), Kit.Icon(Sprites.IconPlus, 72));

    public static RectNode Ticked(this RectNode card, bool isSelected) =>
        isSelected
            ? card.With(
                Kit.Shape(Sprites.Rounded, UiColors.Dim).Stretched(),
                Kit.Icon(Sprites.IconTick, 96).Astride(Anchor.Center)
            )
            : card;

    /// <summary>Makes a card answer a tap.</summary>
    public static RectNode Doing(this RectNode card, string name, Action tapped, string sound = Sounds.WheelChoose)
    {
        card.Tappable(out var button, name);
        UIHelp.OnBtnClick(button, tapped, sound);
        return card;
    }

    public static void Hold(this RectNode container, IEnumerable<RectNode> cards)
    {
        container.DestroyChildren();
        container.With([.. cards]);
    }
}

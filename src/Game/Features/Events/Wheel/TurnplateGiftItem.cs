/*
 * Shows one landed prize as a chip that pops into the row under the wheel. UITurnplate.AddGift
 * calls Create, puts the chip in the row and then calls Show, which fills it from the reward and
 * starts the pop. The sound goes out through a callback, so the chip itself plays nothing.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

/// <summary>A prize that the wheel has landed on, in the row under it.</summary>
public sealed class TurnplateGiftItem : Widget
{
    public const float Size = 120;

    private Image img_gift_border = null!,
        img_gift_icon = null!,
        img_gift_head = null!,
        own = null!;
    private Label txt_gift_num = null!;
    private RectNode cardGlow = null!;

    public static TurnplateGiftItem Create()
    {
        var chip = new TurnplateGiftItem();
        Kit.Icon(Sprites.QualityFrame1, out chip.own, Size)
            .With(
                Kit.Glow(200, UiColors.Gold).As(out chip.cardGlow),
                Kit.Icon(out chip.img_gift_border, Size - 20).Stretched(10),
                Kit.Icon(out chip.img_gift_icon, Size - 28).Stretched(14),
                Kit.Icon(out chip.img_gift_head, 40).At(Anchor.TopRight, 6, 6),
                Kit.Text(out chip.txt_gift_num, TextStyles.Number).FitWidth(Size - 8).At(Anchor.BottomRight, -8, 4)
            )
            .Add(chip);
        return chip;
    }

    public void Show(LuckyWheelReward prize, int featuredHero, Action<string> sound)
    {
        txt_gift_num.Text = $"{prize.Num}";
        // Starts from the look of an ordinary item, which the card branch below overrides. A prize
        // without an item entry keeps this look, since a null Kind matches neither card type.
        own.SpriteName = Sprites.QualityFrame1;
        UIHelp.GetItemIconById(prize.Id, img_gift_icon);
        img_gift_icon.Node.SetActive(true);
        img_gift_border.Node.SetActive(false);
        img_gift_head.Node.SetActive(false);
        cardGlow.SetActive(false);
        var item = EntityData_ItemCfgMgr.Instance.GetDataById(prize.Id);
        if (item?.Kind is ItemType.SoldierCard or ItemType.HeroCard)
        {
            own.SpriteName = UIHelp.GetQualityKuangPath((UnitQuality)item.Quality);
            UIHelp.GetItemIconById(prize.Id, img_gift_border);
            img_gift_border.Node.SetActive(true);
            img_gift_icon.Node.SetActive(false);
            cardGlow.SetActive(true);
            // Only hero cards carry the corner badge, and only the featured hero's card asks for
            // the sound.
            if (item.Kind == ItemType.HeroCard)
            {
                img_gift_head.SpriteName = UIHelp.GetQualityIconPath((UnitQuality)item.Quality);
                img_gift_head.Node.SetActive(true);
                if (item.UnitId == featuredHero)
                    sound(Sounds.WheelOtherCard);
            }
        }
        // Grows from 0.4 to full size in a quarter of a second; OutBack runs slightly past 1
        // before it settles.
        Node.LocalScale = new Vector3(0.4f);
        Node.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }
}

using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>Today's special soldiers, and the places that later stages unlock.</summary>
public sealed class SpecialSoldierStrip : Widget
{
    private readonly List<Place> places = [];

    public static RectNode Create(float size)
    {
        var strip = new SpecialSoldierStrip();
        var row = Kit.Row(
            gap: 12,
            TavernData.AllRecruitBarGuaranteedCfg.Select(cfg => strip.AddPlace(cfg, size)).ToList()
        );
        row.Add(strip);
        return row.FitWidth();
    }

    /// <param name="showTip">Told what to say about a place that is tapped.</param>
    public void Refresh(Action<string, Node> showTip)
    {
        var specials = GameDataMgr.Instance.TavernData.GetTenCardSpecialSoldier();
        foreach (var (index, place) in places.Index())
        {
            var soldier = index < specials.Count ? EntityData_SoldierCfgMgr.Instance[specials[index].Id] : null;
            place.Frame.SpriteName = UIHelp.GetQualityKuangPath(soldier?.Grade ?? UnitQuality.Common);
            place.Icon.Node.SetActive(soldier is not null);
            place.Lock.SetActive(soldier is null);
            if (soldier is not null)
                ShowPortrait(place.Icon, "long_" + soldier.HeadIcon);
            var tip = soldier is null
                ? Loc.Format(Texts.UITavern.UnlockLvl, place.UnlockStage)
                : Loc.Get(soldier.NameID);
            place.Button.ClearListeners();
            UIHelp.OnBtnClick(place.Button, () => showTip(tip, place.Button.Node));
        }
    }

    /// <summary>
    /// The day's specials are drawn as the tavern first opens that day, too late for their portraits to be made
    /// ahead: their models are built on a worker as soon as they are known, beside the rest of the tavern's first
    /// frame, rather than as they are first drawn. One that fails to build fails again there, and is reported.
    /// </summary>
    private static void ShowPortrait(Image icon, string name)
    {
        _ = Assets.Prepare(name);
        icon.SpriteName = name;
    }

    private RectNode AddPlace(EntityData_RecruitBarGuaranteedCfg cfg, float size)
    {
        var padlock = Kit.Icon(Sprites.IconLock, size / 2);
        var node = Kit.Box(
                size,
                size * 1.15f,
                Kit.Icon(out var frame).Stretched(),
                Kit.Picture(out var icon, 0, 0, ImageFit.Cover).Stretched(new Insets(10, 10, 10, 14)),
                padlock
            )
            .Tappable(out var button, $"Special{cfg.PosNum}");
        places.Add(new Place(cfg.UnlockLvl, frame, icon, padlock, button));
        return node;
    }

    private sealed record Place(int UnlockStage, Image Frame, Image Icon, RectNode Lock, Button Button);
}

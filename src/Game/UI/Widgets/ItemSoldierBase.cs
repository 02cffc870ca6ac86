using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>The base of every unit card. A card has whichever of these widgets its layout gives it.</summary>
public abstract partial class ItemSoldierBase : Widget
{
    private const int FallbackHeroId = 10401;
    private const int NineStarLevel = 9;

    public Image? ImgHead;
    public Image? ImgBorder;
    public Image? ImgRace;
    public Label? TxtName;
    public Label? TxtType;

    /// <summary>The row whose children are the stars.</summary>
    public RectNode? PnlStar;

    /// <summary>Shows the level as a number when the row has too few stars.</summary>
    public RectNode? PnlLevel;
    public Label? TxtStarLevel;
    public Image? ImgBlueStar;
    public Image? ImgNineStar;

    public UnitQuality Quality { get; private set; }

    public bool IsSoldier { get; private set; }

    /// <summary>Fills the card in the way of its kind; a plain card shows a soldier with the long portrait.</summary>
    public virtual void Init(SoldierData data, bool isUnlock = true) => OnInit(data, isSoldier: true, isLongIcon: true);

    /// <summary>Plays the card's own animation, if it has one.</summary>
    public virtual void PlayAction() { }

    public virtual void SkipAction() { }

    /// <summary>The full-length picture that a card of the unit shows.</summary>
    public static string LongIcon(int id, bool isSoldier) => "long_" + (isSoldier ? Soldier(id) : Hero(id)).HeadIcon;

    public void OnInit(SoldierData data, bool isSoldier, bool isLongIcon)
    {
        var unit = isSoldier ? Soldier(data.SoldierId) : Hero(data.SoldierId);
        var level = isSoldier ? data.Level : data.StarLevel;
        (IsSoldier, Quality) = (isSoldier, unit.Quality);
        ImgHead?.SpriteName = isLongIcon ? LongIcon(data.SoldierId, isSoldier) : unit.HeadIcon;
        ImgBorder?.SpriteName = UIHelp.GetQualityKuangPath(Quality);
        ImgRace?.SpriteName = UIHelp.GetRaceIconPath(unit.Faction);
        TxtName?.Bind(unit.NameKey);
        TxtType?.Bind(Quality.TextKey);
        TxtStarLevel?.Text = (isSoldier ? level : level + 1).ToString();
        ShowStars(level);
    }

    private static Unit Soldier(int id)
    {
        var row = EntityData_SoldierCfgMgr.Instance[id];
        return new(row.HeadIcon, row.Grade, row.Faction, row.NameID);
    }

    private static Unit Hero(int id)
    {
        var row = EntityData_HeroCfgMgr.Instance.GetDataByID(id) ?? EntityData_HeroCfgMgr.Instance[FallbackHeroId];
        return new(row.HeadIcon, row.Grade, row.Faction, row.NameID);
    }

    private void ShowStars(int level)
    {
        if (PnlStar is null || PnlLevel is null)
            return;
        var asNumber = level > PnlStar.ChildCount;
        PnlStar.SetActive(!asNumber);
        PnlLevel.SetActive(asNumber);
        for (var star = 0; star < PnlStar.ChildCount; star++)
            PnlStar[star].SetActive(star < level);
        ImgBlueStar?.Node.SetActive(level < NineStarLevel);
        ImgNineStar?.Node.SetActive(level >= NineStarLevel);
    }

    private readonly record struct Unit(string HeadIcon, UnitQuality Quality, int Faction, string NameKey);
}

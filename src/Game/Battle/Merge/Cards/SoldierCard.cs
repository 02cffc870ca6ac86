using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Cards;

/// <summary>A unit in the bag, with marks for when it can merge.</summary>
public sealed partial class SoldierCard : ItemSoldierBase
{
    /// <summary>Stands for the uid of a card that is filled from a record alone.</summary>
    public const int NoUid = -1;

    private const float FloatingScale = 1.1f;
    private const int FloatingSortOrder = 105;
    private const float StarRowAlpha = 0.39f;

    public int Uid { get; private set; } = NoUid;

    public SoldierData CardData { get; private set; }

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>A card that can be tapped onto the board, or lifted and dragged.</summary>
    public static SoldierCard Create()
    {
        var card = Layout();
        card.Node.CatchesPointer = true;
        card.Node.Add(new CardGesture(card));
        return card;
    }

    /// <summary>The likeness of a card that is carried over the bag. It lies above everything and catches nothing.</summary>
    public static SoldierCard Float(Node parent, int uid, SoldierData unit, bool showLevelUp)
    {
        var card = Layout();
        card.Node.Named("clone").At(Anchor.Center).Scaled(FloatingScale).Untouchable().SetParent(parent);
        card.Node.SortOrder = FloatingSortOrder;
        card.UpdateContentById(uid, unit, isCard: false, showLevelUp);
        return card;
    }

    public void Follow(Vector2 screenPoint) => Node.Position = RectTransformExtensions.WorldToGuiPos(screenPoint);

    public void Dispose() => Node.Destroy();

    /// <param name="isCard">False for the likeness of a unit that stands on the board.</param>
    /// <param name="effect">Whether the merge hint shows.</param>
    public void UpdateContentById(
        int uid,
        SoldierData soldierData,
        bool isCard = true,
        bool showLevelUp = true,
        bool effect = false
    )
    {
        Node.Get<CardGesture>()?.Cancel();
        (Uid, CardData) = (uid, uid == NoUid ? soldierData : Hub.GetSoldier(uid));
        if (CardData.IsEmpty)
            return;
        OnInit(CardData, isSoldier: !CardData.IsHero, isLongIcon: false);
        SoldierMarks.SetActive(!CardData.IsHero);
        HeroMarks.SetActive(CardData.IsHero);
        if (CardData.IsHero)
            ShowHeroMarks();
        ImgLevelUp.SetActive(showLevelUp && !CardData.IsHero && HasPartner(isCard));
        SetHeChengPrefab(effect);
    }

    /// <summary>Shows or hides the hint that the dragged unit would merge with this one.</summary>
    public void SetHeChengPrefab(bool state) => HeChengPrefab.SetActive(state);

    public void SetHeChengPrefab(int id, int level, int draggedUid) =>
        SetHeChengPrefab(CardData.SoldierId == id && CardData.Level == level && Uid != draggedUid);

    internal void ShowLifted(bool isLifted) => ImgHead!.Color = isLifted ? Color.Hex(0x808080) : Color.White;

    private bool HasPartner(bool isCard) =>
        Hub.GetCanMergeBySoldierId(Uid, CardData).Count > (isCard ? 0 : 1) || Hub.GetCanBagMergeBySoldierId(Uid) > 0;

    private void ShowHeroMarks()
    {
        var color = UiColors.Quality(Quality);
        ImgIconQualityHero.SpriteName = UIHelp.GetQualityIconPath(Quality);
        TxtLevelHero.Text = CardData.Level.ToString();
        ImgLevelHero.Color = color;
        HeroStarBacking.Color = color.WithAlpha(StarRowAlpha);
        HeroLevelStar.Lit = CardData.StarLevel;
    }
}

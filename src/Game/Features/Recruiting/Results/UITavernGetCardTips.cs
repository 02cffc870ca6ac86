using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The result that a fly-away ends.</summary>
public enum UITavernGetCardTipsType
{
    DiamondOne = 0,
    Gold = 1,
    DiamondTen = 2,
}

/// <summary>The cards to fly away, all of which the player already owns.</summary>
public sealed record UITavernGetCardTipsData : IOpenData<UITavernGetCardTips>
{
    public UITavernGetCardTipsType Type { get; init; }
    public IReadOnlyList<CardResult> Results { get; init; } = [];

    /// <summary>A cash result is laid out as thirty small cards, not as three.</summary>
    public bool IsThirty { get; init; }

    /// <summary>Runs once the panel has closed.</summary>
    public Action? CallBack { get; init; }
}

/// <summary>The end of every result: its cards spin away into the bag.</summary>
public sealed partial class UITavernGetCardTips : UIPanel<UITavernGetCardTipsData>
{
    private const float FlightTime = 0.8f;
    private const float Duration = 1.6f;
    private const float Stagger = 0.04f;
    private const float CrowdStagger = 0.01f;
    private const int Crowd = 11;
    private static readonly Vector2 BagPlace = new(-226, -830);

    private CardPlaces Places =>
        Data.Type switch
        {
            UITavernGetCardTipsType.DiamondOne => CardPlaces.One,
            UITavernGetCardTipsType.DiamondTen => CardPlaces.Ten,
            _ => Data.IsThirty ? CardPlaces.Thirty : CardPlaces.Three,
        };

    /// <summary>Shows cards that came from elsewhere than a draw.</summary>
    public static void ShowReceived(List<CardResult> cards, Action closed) =>
        Panels.OpenPanel(
            new UITavernGetCardTipsData
            {
                Type = UITavernGetCardTipsType.Gold,
                Results = cards,
                IsThirty = true,
                CallBack = closed,
            }
        );

    protected override void OnShow()
    {
        AudioMgr.Instance.PlaySound(Sounds.TenCardHide);
        var (count, callBack) = (Data.Results.Count, Data.CallBack);
        // The cards are the player's already. Unless a draw again follows, what lies beneath answers taps meanwhile.
        Node.IgnoresPointer = callBack is null;
        var isSingle = Data.Type == UITavernGetCardTipsType.DiamondOne;
        var step =
            isSingle ? 0
            : count >= Crowd ? CrowdStagger
            : Stagger;
        var sequence = Tween.Sequence(this);
        foreach (var (index, card) in Data.Results.Index())
            Fly(sequence, card, index, at: step * index);
        sequence
            .Insert(FlightTime, Bag.TweenScale(1.3f, 0.15f).SetLoops(2, LoopType.Yoyo))
            .Insert(step * count + FlightTime, Shade.TweenAlpha(0, Duration - FlightTime))
            .InsertCallback(step * count + Duration, CloseSelf + callBack);

        // Shown once only: cards from the mail must not replay the experience of an earlier draw.
        var tavern = GameDataMgr.Instance.TavernData;
        if (!isSingle)
            FlyEarnings(tavern.PlayerExp);
        tavern.PlayerExp = 0;
    }

    private void Fly(Sequence sequence, CardResult result, int index, float at)
    {
        var card = ItemSoldier.Create();
        card.OnInit(result.Unit, isSoldier: !result.IsHero, isLongIcon: true);
        var node = card.Node.Scaled(Places.Scale).Astride(Anchor.Center, Places[index].X, Places[index].Y);
        Table.With(node);
        // Cash cards shrink to a speck and stay; the gem pool's cards are hidden as they land.
        var isCash = Data.Type == UITavernGetCardTipsType.Gold;
        sequence
            .Insert(at, node.TweenSpin(new Vector3(0, 0, 720), FlightTime))
            .Insert(at, node.TweenScale(isCash ? 0.01f : 0.1f, FlightTime))
            .Insert(at, node.TweenAnchoredMove(BagPlace, FlightTime));
        if (!isCash)
            sequence.InsertCallback(at + FlightTime, () => node.SetActive(false));
    }

    private void FlyEarnings(int playerExp)
    {
        if (Data.Type == UITavernGetCardTipsType.DiamondTen)
            RevealStage.FlyHonor(TavernData.GemBatch);

        // A level-up popup would land on top of whatever comes next.
        if (Data.CallBack is null)
            ListenerType.OnTopLayerPlayerExpChangeEff.Fire(playerExp);
        else
            TopBarSlot.Instance.ShowExpQuietly(playerExp);
    }
}

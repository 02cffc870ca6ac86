namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>The endless skirmish in the yard: zombies shamble up, fall, and leave cash that hops into the safe.</summary>
/// <param name="createPile">Makes one more cash pile, under this node.</param>
/// <param name="safeBoxObj">Where the piles hop to.</param>
/// <param name="soldiers">The guards, centre, left and right.</param>
public sealed class MainmapZombies(Func<ItemMoney> createPile, Node safeBoxObj, IReadOnlyList<ItemPlayer> soldiers)
    : Component
{
    private const int PilesPerJump = 5;

    private readonly List<ItemMoney> moneyList = [];
    private readonly List<ItemMoney> dropMoneyList = [];

    public void OnShowMoneyItem(Vector3 position)
    {
        var pile = GetMoneyItem();
        pile.Node.LocalPosition = position;
        pile.Node.SetActive(true);
        dropMoneyList.Add(pile);
        if (dropMoneyList.Count < PilesPerJump)
            return;
        dropMoneyList.ForEach(dropped => dropped.PlayMoneyAnim());
        dropMoneyList.Clear();
    }

    protected override void OnEnable()
    {
        foreach (var soldier in soldiers)
            soldier.OnStartAnim();
    }

    protected override void OnDisable()
    {
        moneyList.ForEach(pile => pile.OnStop());
        dropMoneyList.Clear();
        foreach (var soldier in soldiers)
            soldier.OnStop();
    }

    private ItemMoney GetMoneyItem()
    {
        if (moneyList.Find(spare => !spare.Node.ActiveSelf) is { } spare)
            return spare;
        var pile = createPile();
        pile.OnInit(safeBoxObj);
        moneyList.Add(pile);
        return pile;
    }
}

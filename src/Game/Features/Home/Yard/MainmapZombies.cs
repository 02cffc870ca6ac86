namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>The endless skirmish in the yard: zombies shamble up, fall, and leave cash that hops into the safe.</summary>
/// <param name="createPile">Makes one more cash pile, under this node.</param>
public sealed class MainmapZombies(Func<ItemMoney> createPile) : Component
{
    private const int PilesPerJump = 5;

    private readonly List<ItemMoney> moneyList = [];
    private readonly List<ItemMoney> dropMoneyList = [];

    public void OnShowMoneyItem(Vector3 position)
    {
        var pile = moneyList.Find(spare => !spare.Node.ActiveSelf);
        if (pile is null)
            moneyList.Add(pile = createPile());
        pile.Node.LocalPosition = position;
        pile.Node.SetActive(true);
        dropMoneyList.Add(pile);
        if (dropMoneyList.Count < PilesPerJump)
            return;
        dropMoneyList.ForEach(dropped => dropped.PlayMoneyAnim());
        dropMoneyList.Clear();
    }

    protected override void OnDisable()
    {
        moneyList.ForEach(pile => pile.OnStop());
        dropMoneyList.Clear();
    }
}

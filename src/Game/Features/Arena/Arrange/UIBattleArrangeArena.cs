using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Arrange;

/// <summary>How the attack board is opened: for an arena challenge, or for a friendly fight in the union.</summary>
public sealed record UIBattleArrangeArenaData : IOpenData<UIBattleArrangeArena>
{
    public bool IsArena { get; init; } = true;
}

/// <summary>The board before a fight against another player's saved team, with both players named at the top.</summary>
public sealed partial class UIBattleArrangeArena : UIBattleArrangeDuel
{
    private const string HeadName = "name";

    public UIBattleArrangeArenaData Data { get; private set; } = new();

    /// <summary>The player last named in a head: the opponent, once the panel is shown.</summary>
    public ArenaRank EnemyInfo { get; private set; } = new();

    private protected override void Adopt(object? data) => Data = data as UIBattleArrangeArenaData ?? new();

    protected override void OnShow()
    {
        base.OnShow();
        Arena.SelfPlayerInfo.PlayerName = Hub.LoginData.PlayerInfo.PlayerName;
        upHeadInfo(leftHead, Arena.SelfPlayerInfo);
        upHeadInfo(rightHead, Arena.EnemyPlayerInfo);
    }

    protected override void InitPanelContent()
    {
        base.InitPanelContent();
        // A friendly fight in the union is no arena duel.
        TextLevel.Bind(Data.IsArena ? Texts.UIArena.Fight2 : Texts.UIUnion.MembersBattleTitle);
    }

    protected override void OnFightClick()
    {
        if (Data.IsArena)
        {
            BattleModes.Instance.Get<ArenaMode>().Challenge(EnemyInfo, depart: DriveOff);
            return;
        }
        if (!Offered.Get<IUnionMembers>().SpendFriendlyFight())
            return;
        Arena.SelfPlayerInfo.BattlePower = Hub.GetBattlePower();
        DriveOff();
    }

    protected override void OnBackClick()
    {
        if (Data.IsArena)
        {
            BackToArena();
            return;
        }
        GoHome(TabToggles.TabResour);
        Offered.Get<IUnionMembers>().OpenMembers();
    }

    private void upHeadInfo(RectNode parent, ArenaRank data)
    {
        EnemyInfo = data;
        parent.Find(HeadName)!.Get<Label>()!.Text = data.PlayerName;
    }
}

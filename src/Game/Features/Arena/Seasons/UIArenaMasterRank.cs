using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed record UIArenaMasterRankData : IOpenData<UIArenaMasterRank>;

/// <summary>
/// The ranking that the hub does not show: the masters of every region for a player below them, the player's own
/// region for a master.
/// </summary>
public sealed partial class UIArenaMasterRank : ArenaRankingPanel<UIArenaMasterRankData>
{
    /// <summary>Copied from the hub when shown: whether the player is among the masters.</summary>
    public bool isMaster { get; private set; }

    protected override bool MasterLook => !isMaster;

    protected override string EmptyKey => Texts.UIArenaMasterRank.Empty;

    protected override void OnShow()
    {
        isMaster = Panels.GetPanel<UIArena>()?.IsMaster ?? Arena.SelfPlayerInfo.CupNum >= ConstValue.ArenaMasterCup;
        Title_1.SetActive(!isMaster);
        Title_2.SetActive(isMaster);
        Title.Bind(isMaster ? Texts.UiArena.Title : Texts.UIArena.Masters);
        InitPanel();
    }

    protected override void Ask(int startRank, int length, Action<List<ArenaRank>> callBack)
    {
        if (isMaster)
            Arena.SendGetArenaRankList(startRank, length, callBack);
        else
            Arena.GetArenaMasterRankList(startRank, length, callBack);
    }
}

/*
 * Shows one opponent as a row of the challenge list and starts the fight against them. Create
 * builds the row, then InitItem and ShowTicketsLeft fill it for the index the list asks for. A tap
 * on the button runs OnDareClick, which checks the tickets and opens the matching dialog with a
 * callback. That dialog invokes the callback after its VS stage to request the opponent's team,
 * and OnTeam then enters the battle mode and puts the list away.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Panels;

/// <summary>One opponent of the challenge list: a tap shows the card, the button challenges.</summary>
public sealed class UIArenaDareDialogItem : Widget
{
    private Button ChallengeBtn = null!;
    private Label PlayerName = null!,
        PlayerFighting = null!,
        PlayerGrade = null!;
    private Image RankIcon = null!;
    /// <summary>
    /// Zero-based position in the sorted list. OnDareClick adds one before sending it, so the top
    /// row sends 1; a revenge passes 0 in the same argument.
    /// </summary>
    private int targetIndex;

    /// <summary>
    /// Starts as an empty record, so it is not null before InitItem has run.
    /// </summary>
    public ArenaRank PlayerInfo { get; private set; } = new();

    private static UILoadManager Panels => UILoadManager.Instance;

    public static UIArenaDareDialogItem Create()
    {
        var cell = new UIArenaDareDialogItem();
        // Layout must run before the cell is handed out, since it assigns the controls that
        // InitItem writes to.
        return cell.Layout().Add(cell);
    }

    public void InitItem(ArenaRank data, int index)
    {
        // The tap handlers read this when they run, so a refilled row acts on its new opponent.
        PlayerInfo = data;
        targetIndex = index;
        PlayerName.Text = data.PlayerName;
        PlayerFighting.Text = Invariant($"{data.BattlePower}");
        PlayerGrade.Text = Invariant($"{data.CupNum}");
        // Falls back to the first rank icon when no rank configuration, or no icon in it, is found
        // for the cups.
        RankIcon.SpriteName = ArenaData.Instance.GetRankLvCfgByCup(data.CupNum)?.Icon ?? Sprites.RankLevelIcon1;
    }

    /// <summary>
    /// Without a ticket the challenge cannot be paid: the button greys as an unaffordable price reddens, and a tap
    /// offers more tickets.
    /// </summary>
    public void ShowTicketsLeft(int tickets) => ChallengeBtn.Node.Grey = tickets < 1;

    private void OnClickItem() => Panels.OpenPanel(new UIArenaPlayerInfoDialogData { PlayerId = PlayerInfo.PlayerID });

    private void OnDareClick()
    {
        var arena = ArenaData.Instance;
        // Asks for the count afresh, because the one that greyed the button may be out of date,
        // for example after midnight. At 0 the list dialog shows its offer and nothing else
        // happens; at 1 the challenge goes on.
        if (arena.GetTicketNum() < 1)
        {
            Panels.GetPanel<UIArenaDareDialog>()?.ShowAddTickets();
            return;
        }
        // Set before the matching dialog opens, because its OnShow reads the opponent's name from
        // here.
        arena.EnemyPlayerInfo = PlayerInfo;
        // Held in locals because the callback runs about 1.5 seconds later, and a list refresh may
        // have refilled this row with another opponent by then.
        var opponent = PlayerInfo.PlayerID;
        var row = targetIndex + 1;
        Panels.OpenPanel(
            new UIArenaMatchingDialogData { closeCall = () => arena.GetEnemyTeamInfo(opponent, row, OnTeam) }
        );
    }

    /// <summary>
    /// The opponent's team came: the fight is set up against it, unless the player walked away meanwhile. The ticket
    /// is taken only when the player presses Fight on the board.
    /// </summary>
    private static void OnTeam(ArenaTeamInfo team, PlatFormData? robot)
    {
        if (Panels.GetPanel<UIArenaDareDialog>() is not { IsShowing: true })
            return;
        try
        {
            // Entering comes first, so the list and home screen go away only once the fight is set
            // up. The matching dialog stays open to cover the loading and closes itself. If
            // anything here throws, the catch closes both dialogs and returns the player to the
            // arena.
            BattleModes.Instance.Get<ArenaMode>().Enter(team.Heroes, team.Soldier, robot);
            Panels.ClosePanel<UIArenaDareDialog>();
            Offered.Get<IHomeScreen>().Hide();
        }
        catch (Exception failure)
        {
            Log.Error($"The challenge could not be set up: {failure}");
            Panels.ClosePanel<UIArenaMatchingDialog>();
            Panels.ClosePanel<UIArenaDareDialog>();
            Panels.OpenPanel<UIArena>();
        }
    }

    private RectNode Layout()
    {
        var row = Kit.ListRow(
                Kit.Icon(out RankIcon, 112),
                Kit.Column(
                        gap: 6,
                        Kit.Text(out PlayerName, TextStyles.Strong),
                        Kit.Row(
                                gap: 8,
                                Kit.Icon(Sprites.IconPower, 40),
                                Kit.Text(out PlayerFighting, TextStyles.Small),
                                Kit.Gap(16),
                                Kit.Icon(Sprites.IconCup, 40),
                                Kit.Text(out PlayerGrade, TextStyles.Small)
                            )
                            .Aligned(Anchor.Left)
                    )
                    .FillWidth()
                    .Aligned(Anchor.Left),
                Kit.Button(ButtonStyle.Main, Texts.UIArena.Challenge, out ChallengeBtn, icon: Sprites.ArenaTicket)
                    .Compact()
            )
            .Tappable(out var button, "Item");
        UIHelp.OnBtnClick(button, OnClickItem);
        UIHelp.OnBtnClick(ChallengeBtn, OnDareClick);
        return row;
    }
}

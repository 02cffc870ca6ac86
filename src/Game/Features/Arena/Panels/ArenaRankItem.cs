using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Panels;

/// <summary>A row of an arena ranking, plain below the masters and golden among them.</summary>
public sealed class ArenaRankItem : Widget
{
    /// <summary>The colour of a master's name.</summary>
    public static readonly Color MasterName = new(1, 0.6745098f, 0, 1);

    private const int Podium = 3;

    private Label RankNumText = null!,
        PlayerNameText = null!,
        BattlePowerText = null!,
        CupNumText = null!;
    private Image RankLevelIcon = null!;
    private RectNode Bg_Master = null!;
    private readonly RectNode[] RankLvBg = new RectNode[Podium];
    private ArenaRank playerInfo = new();

    public static ArenaRankItem Create()
    {
        var cell = new ArenaRankItem();
        return cell.Layout().Add(cell);
    }

    public Label CupText => CupNumText;

    public void InitItem(ArenaRank p, bool master, bool self)
    {
        playerInfo = p;
        Bg_Master.SetActive(master);
        RankNumText.Text = p.RankNum > 0 ? Invariant($"{p.RankNum}") : "-";
        BattlePowerText.Text = Invariant($"{p.BattlePower}");
        CupNumText.Text = Invariant($"{p.CupNum}");
        PlayerNameText.Text = p.PlayerName;
        PlayerNameText.Color = master ? MasterName : Color.White;
        if (self)
            ArenaData.Instance.SelfPlayerInfo = p;
        for (var j = 0; j < Podium; j++)
            RankLvBg[j].SetActive(p.RankNum == j + 1);
        RankLevelIcon.SpriteName = ArenaData.Instance.GetRankLvCfgByCup(p.CupNum)?.Icon ?? "rank_level_icon_1";
    }

    public void SetBattlePower(int battlePower) => BattlePowerText.Text = Invariant($"{battlePower}");

    public void SetPlayerName(string name) => PlayerNameText.Text = name;

    private RectNode Layout()
    {
        var medals = new[] { UiColors.Gold, UiColors.Steel, UiColors.Amber };
        var row = Kit.ListRow(
                Surface.Navy,
                Kit.Stack(
                        Enumerable
                            .Range(0, Podium)
                            .Select(j => Kit.Shape("circle", medals[j]).Sized(84, 84).As(out RankLvBg[j]))
                            .Append(Kit.Text(out RankNumText, TextStyles.Number))
                    )
                    .Sized(96, 96),
                Kit.Icon(out RankLevelIcon, 96),
                Kit.Column(
                        gap: 4,
                        Kit.Text(out PlayerNameText, TextStyles.Strong).FitWidth(420),
                        Kit.Row(Kit.Icon("icon_power", 40), Kit.Text(out BattlePowerText, TextStyles.Small))
                    )
                    .Aligned(Anchor.Left),
                Kit.Spacer(),
                Kit.Row(Kit.Icon("icon_cup", 52), Kit.Text(out CupNumText, TextStyles.Number))
            )
            .With(Kit.Shape("outline", UiColors.Gold).Stretched().As(out Bg_Master))
            .Tappable(out var button, "Item");
        UIHelp.OnBtnClick(button, () => Unbuilt.Panel("UIArenaPlayerInfoDialog"));
        return row;
    }
}

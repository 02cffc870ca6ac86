/*
 * Builds one row of an arena ranking and fills it with a player's rank, name, power, cups and
 * tier. Create runs Layout, which makes every podium variant at once and captures the changing
 * nodes in fields; InitItem then only switches nodes on or off and rewrites texts. A row therefore
 * holds no state that a second InitItem leaves behind, and it can be filled again for another
 * player. A tap reads the last player filled in.
 */
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Panels;

/// <summary>A row of an arena ranking, plain below the masters and golden among them.</summary>
public sealed class ArenaRankItem : Widget
{
    /// <summary>The colour of a master's name.</summary>
    public static readonly Color MasterName = new(1, 0.6745098f, 0, 1);

    /// <summary>
    /// Sizes the podium arrays, where index j stands for rank j + 1. Raising it needs another
    /// colour in Layout's medals too, or medals[3] is out of range.
    /// </summary>
    private const int Podium = 3;
    /// <summary>
    /// A crowned frame's inner ring is 100 - 14 = 86 wide, still wider than the face's 80; a
    /// FrameSize below 94 would put that ring inside the face.
    /// </summary>
    private const float FaceSize = 80,
        FrameSize = 100,
        CrownSize = 40,
        BadgeSize = 60;

    /// <summary>How strongly a master on the podium tints the whole row.</summary>
    private const float PodiumGlow = 0.22f;

    /// <summary>
    /// Null until Layout has passed them as out arguments, so a row has to come from Create before
    /// anything is written to it.
    /// </summary>
    private Label RankNumText = null!,
        PlayerNameText = null!,
        BattlePowerText = null!,
        CupNumText = null!;
    private Image RankLevelIcon = null!;
    /// <summary>
    /// Bg_Master is the gold outline round the row. FrameRoot_1 holds the plain rings and
    /// FrameRoot_2 the crowned ones; InitItem leaves exactly one of the two roots active.
    /// </summary>
    private RectNode Bg_Master = null!,
        FrameRoot_1 = null!,
        FrameRoot_2 = null!;

    // The podium: a medal behind the rank and a frame round the face, plain below the masters and crowned among them.
    private readonly RectNode[] RankLvBg = new RectNode[Podium],
        RankLvBg2 = new RectNode[Podium],
        PlayerFrame = new RectNode[Podium],
        PlayerFrame2 = new RectNode[Podium],
        itemBgs = new RectNode[Podium];
    /// <summary>
    /// Keeps the caller's object, not a copy: the labels change only when written, while a tap
    /// reads its current PlayerID.
    /// </summary>
    private ArenaRank playerInfo = new();
    private bool _isSelf;

    /// <summary>
    /// The cell must exist before its nodes, because Layout writes them into the cell's own fields.
    /// Adding the cell to the row's node is what lets the hub find it there again with Get.
    /// </summary>
    public static ArenaRankItem Create()
    {
        var cell = new ArenaRankItem();
        return cell.Layout().Add(cell);
    }

    /// <summary>
    /// Lets the hub roll the cups on this label. InitItem writes the same label, so a running roll
    /// is stopped before the row is refilled.
    /// </summary>
    public Label CupText => CupNumText;

    /// <summary>
    /// The caller decides the side of the master line for the row; it is not worked out from the
    /// cups here. A master of rank 2 gets index 1 of RankLvBg2, PlayerFrame2 and itemBgs, and every
    /// plain medal and ring goes off.
    /// </summary>
    public void InitItem(ArenaRank p, bool master, bool self)
    {
        playerInfo = p;
        _isSelf = self;
        Bg_Master.SetActive(master);
        RankNumText.Text = Invariant($"{p.RankNum}");
        BattlePowerText.Text = Invariant($"{p.BattlePower}");
        CupNumText.Text = Invariant($"{p.CupNum}");
        PlayerNameText.Text = p.PlayerName;
        PlayerNameText.Color = master ? MasterName : Color.White;
        // Only the hub's own row passes self, so the player's entry within the ranking does not
        // replace this object, which the hub reads again after a rename.
        if (self)
            ArenaData.Instance.SelfPlayerInfo = p;
        FrameRoot_1.SetActive(!master);
        FrameRoot_2.SetActive(master);
        for (var j = 0; j < Podium; j++)
        {
            // Ranks count from one: rank 3 matches j = 2, while rank 0 or 4 matches nothing and
            // leaves the podium dark.
            var onPodium = p.RankNum == j + 1;
            RankLvBg[j].SetActive(!master && onPodium);
            PlayerFrame[j].SetActive(!master && onPodium);
            RankLvBg2[j].SetActive(master && onPodium);
            PlayerFrame2[j].SetActive(master && onPodium);
            itemBgs[j].SetActive(master && onPodium);
        }
        // Cups without a tier entry fall back to the first tier's icon.
        RankLevelIcon.SpriteName = ArenaData.Instance.GetRankLvCfgByCup(p.CupNum)?.Icon ?? Sprites.RankLevelIcon1;
    }

    /// <summary>Opens the row's player card, the own one with its rename.</summary>
    private void OnClickRankItem() =>
        UILoadManager.Instance.OpenPanel(
            new UIArenaPlayerInfoDialogData { isSelf = _isSelf, PlayerId = playerInfo.PlayerID }
        );

    /// <summary>
    /// Changes the label alone, so the hub can show the power before the season's answer arrives;
    /// the next InitItem overwrites it.
    /// </summary>
    public void SetBattlePower(int battlePower) => BattlePowerText.Text = Invariant($"{battlePower}");

    public void SetPlayerName(string name) => PlayerNameText.Text = name;

    /// <summary>
    /// The Select calls are lazy: a podium slot is filled when its sequence is enumerated, and
    /// enumerating one twice would build new nodes and point the arrays at those.
    /// </summary>
    private RectNode Layout()
    {
        var medals = new[] { UiColors.Gold, UiColors.Steel, UiColors.Bronze };
        var podium = Enumerable.Range(0, Podium).ToArray();
        // The number comes last so that it lies over the medals. The fixed 96 fits the crowned
        // ring, so the rest of the row stays put when a plain 84 medal shows instead.
        var rank = Kit.Stack(
                podium
                    .Select(j =>
                        Kit.Shape(Sprites.Circle, medals[j])
                            .Sized(84, 84)
                            .As(out RankLvBg[j])
                            .Named(Invariant($"RankLvBg_{j + 1}"))
                    )
                    .Concat(
                        podium.Select(j =>
                            CrownedMedal(medals[j]).As(out RankLvBg2[j]).Named(Invariant($"RankLvBg2_{j + 1}"))
                        )
                    )
                    .Append(Kit.Text(out RankNumText, TextStyles.Number))
            )
            .Sized(96, 96);
        var face = Kit.Stack(
                Kit.Icon(Sprites.Head, FaceSize).Named("PlayerIcon"),
                Kit.Stack(
                        podium.Select(j =>
                            Kit.Shape(Sprites.Ring, medals[j])
                                .Sized(FrameSize, FrameSize)
                                .As(out PlayerFrame[j])
                                .Named(Invariant($"PlayerFrame_{j + 1}"))
                        )
                    )
                    .Sized(FrameSize, FrameSize)
                    .As(out FrameRoot_1),
                Kit.Stack(
                        podium.Select(j =>
                            CrownedFrame(medals[j]).As(out PlayerFrame2[j]).Named(Invariant($"PlayerFrame2_{j + 1}"))
                        )
                    )
                    .Sized(FrameSize, FrameSize)
                    .As(out FrameRoot_2),
                // The tier hangs on the face's lower corner, below a master's crown, so that the name can have a
                // line of its own across the row, with the power and the cups beneath it.
                Kit.Icon(out RankLevelIcon, BadgeSize).At(Anchor.BottomRight, 16, -10)
            )
            .Sized(FrameSize, FrameSize);
        var row = Kit.ListRow(
                Surface.Navy,
                rank,
                face,
                Kit.Column(
                        gap: 4,
                        Kit.Text(out PlayerNameText, TextStyles.Strong).Aligned(Anchor.Left),
                        Kit.Row(
                            Kit.Icon(Sprites.IconPower, 40),
                            Kit.Text(out BattlePowerText, TextStyles.Small),
                            Kit.Spacer(),
                            Kit.Icon(Sprites.IconCup, 48),
                            Kit.Text(out CupNumText, TextStyles.Number)
                        )
                    )
                    .FillWidth()
                    .Aligned(Anchor.Left)
            )
            .With(
                podium
                    .Select(j =>
                        Kit.Shape(Sprites.Rounded, medals[j] with { A = PodiumGlow })
                            .Stretched()
                            .As(out itemBgs[j])
                            .Named(Invariant($"itemBgs_{j + 1}"))
                    )
                    .Append(Kit.Shape(Sprites.Outline, UiColors.Gold).Stretched().As(out Bg_Master))
                    .ToArray()
            )
            .Tappable(out var button, "Item");
        // Bound once per row; the handler reads the player at the tap, so refilling the row needs
        // no new binding.
        UIHelp.OnBtnClick(button, OnClickRankItem);
        return row;
    }

    private static RectNode CrownedMedal(Color medal) =>
        Kit.Stack(
                Kit.Shape(Sprites.Circle, medal).Sized(84, 84),
                Kit.Shape(Sprites.Ring, UiColors.Gold).Sized(96, 96),
                Kit.Icon(Sprites.ReportCrown, CrownSize).At(Anchor.TopRight)
            )
            .Sized(96, 96);

    /// <summary>
    /// The medal's ring is 14 smaller than the gold one, so both colours stay visible.
    /// </summary>
    private static RectNode CrownedFrame(Color medal) =>
        Kit.Stack(
                Kit.Shape(Sprites.Ring, UiColors.Gold).Sized(FrameSize, FrameSize),
                Kit.Shape(Sprites.Ring, medal).Sized(FrameSize - 14, FrameSize - 14),
                Kit.Icon(Sprites.ReportCrown, CrownSize).At(Anchor.TopRight)
            )
            .Sized(FrameSize, FrameSize);
}

using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed record UIUnionBadgeChangeDialogData : IOpenData<UIUnionBadgeChangeDialog>
{
    /// <summary>The badge the opener holds, shown first and ticked; −1 for none.</summary>
    public int IconIdx { get; init; } = -1;
}

/// <summary>The union badges to pick from. A tap announces the badge; the dialog that opened this one takes it.</summary>
public sealed partial class UIUnionBadgeChangeDialog : UIPanel<UIUnionBadgeChangeDialogData>
{
    public const int BadgeCount = 84;

    private const int Columns = 5;
    private const float CellSize = 150;

    private readonly List<Button> iconList = [];
    private readonly Dictionary<int, int> badgeAt = [];
    private int selfIdx;

    /// <summary>The badge shown by each cell, in order.</summary>
    public IReadOnlyList<int> Badges => [.. Enumerable.Range(0, badgeAt.Count).Select(position => badgeAt[position])];

    /// <summary>The position of the ticked cell; −1 for none.</summary>
    public int Ticked => iconList.FindIndex(cell => cell.Node.Find("ImgSelect")!.ActiveSelf);

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIUnion.BadgeTitle,
            out btn_tips_close,
            Kit.Panel(Surface.Well, Kit.ScrollGrid(out BadgesRoot, Columns, CellSize, CellSize, 8).Tall(900))
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(btn_tips_close, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
    }

    protected override void OnShow()
    {
        selfIdx = Data.IconIdx;
        StartRoutine(BuildGrid());
    }

    /// <summary>The opener's badge first, then the others in number order; a row of cells a frame.</summary>
    private IEnumerable<Wait> BuildGrid()
    {
        BadgesRoot.Content.DestroyChildren();
        iconList.Clear();
        badgeAt.Clear();
        if (selfIdx != -1)
            AddCell(selfIdx, isTicked: true);
        for (var badge = 0; badge < BadgeCount; badge++)
        {
            if (badge == selfIdx)
                continue;
            AddCell(badge, isTicked: false);
            if (iconList.Count % Columns == 0)
                yield return Wait.Frame;
        }
    }

    private void AddCell(int badge, bool isTicked)
    {
        var position = iconList.Count;
        var node = Kit.Stack(
                Kit.Icon(UnionData.GetUnionIconImgStrById(badge), CellSize - 16).Named("ImgIcon"),
                Kit.Icon(Sprites.IconTick, 56).At(Anchor.BottomRight, -4, 4).Named("ImgSelect")
            )
            .Sized(CellSize, CellSize)
            .Tappable(out var button, "UnionIconItem");
        node.Find("ImgSelect")!.SetActive(isTicked);
        UIHelp.OnBtnClick(button, () => Pick(position));
        BadgesRoot.Content.AddChild(node);
        iconList.Add(button);
        badgeAt[position] = badge;
    }

    private void Pick(int position)
    {
        selfIdx = position;
        ListenerType.OnUnionIconChange.Fire(badgeAt[position]);
        ShowTickByIdx(position);
    }

    private void ShowTickByIdx(int position)
    {
        for (var i = 0; i < iconList.Count; i++)
            iconList[i].Node.Find("ImgSelect")!.SetActive(i == position);
    }
}

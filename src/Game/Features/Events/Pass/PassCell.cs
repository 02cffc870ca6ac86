/*
 * Shows one pass reward and the marks that tell whether it can be claimed. Create builds the nodes
 * and ties the widget to them; Fill then sets the item, and SetMarks sets the claimed, claimable
 * and locked marks apart from it. The claim mark doubles as the cell's claimable state. ShowClaim
 * and Pulse animate the cell, and StopAnimations brings it back to rest.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Shell;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Events.Pass;

/// <summary>One reward of a pass level on its frame, with its marks: claimed, claimable, locked.</summary>
public sealed partial class PassCell : Widget
{
    public const float Size = 176;
    private const float ClaimRise = 30;
    private const float ClaimPopSeconds = 0.6f;
    private const float ClaimRiseSeconds = 0.3f;

    /// <summary>The item shown, none for an empty cell.</summary>
    public EntityData_ItemCfg? Item { get; private set; }

    public int Count { get; private set; }

    public Button Button => button;

    /// <summary>
    /// Read from the mark itself, so ShowClaim makes the cell claimable too, without a call to
    /// SetMarks.
    /// </summary>
    public bool IsClaimable => ReceiveMark.ActiveSelf;

    public static PassCell Create(int index)
    {
        // Layout runs on the bare instance to fill its node fields; only then is the widget added
        // to the node that Layout returns.
        var cell = new PassCell();
        return cell.Layout(index).Add(cell);
    }

    /// <summary>Shows an item, or hides the cell when it has none.</summary>
    public void Fill(int itemId, int count, bool premium)
    {
        // Id 0 stands for no reward; an id without a row in the item table also leaves the cell
        // hidden.
        Item = itemId == 0 ? null : EntityData_ItemCfgMgr.Instance.GetDataById(itemId);
        Count = count;
        Node.SetActive(Item is not null);
        if (Item is not { } row)
            return;
        var heap = premium && (row.Type is (int)ItemType.Cash or (int)ItemType.Gem || row.Id == ConstValue.ItemHonor);
        // An empty icon name stays empty, since a suffix would turn it into the name "_much"; the
        // picture node is then switched off below.
        var icon =
            row.Icon is "" ? ""
            : heap ? row.Icon + "_much"
            : row.Icon;
        item.Show(icon, (UnitQuality)row.Quality, Invariant($"x{NumberUtil.UnitFormat(count, 5)}"));
        item.Icon.Node.SetActive(icon != "");
        Effect_Passport_HeroIconLight.SetActive(premium && row.Type == (int)ItemType.HeroCard);
        HeroMark.SetActive(false);
    }

    public void SetMarks(bool claimed, bool claimable, bool locked)
    {
        GetMark.SetActive(claimed);
        ReceiveMark.SetActive(claimable);
        Effect_Claim.SetActive(claimable);
        LockMark.SetActive(locked);
        item.Node.Grey = claimed;
    }

    /// <summary>The claim mark pops in and hops, to say that this reward is next.</summary>
    public void ShowClaim()
    {
        ReceiveMark.SetActive(true);
        Effect_Claim.SetActive(true);
        ReceiveMark.KillTweens();
        ReceiveMark.LocalScale = Vector3.Zero;
        // The hop starts and ends here: up by 30 in the first 0.3 seconds, back in the next 0.3,
        // while the scale grows over the whole 0.6.
        var rest = ReceiveMark.AnchoredPosition;
        Tween
            .Sequence(ReceiveMark)
            .Append(ReceiveMark.TweenScale(1, ClaimPopSeconds).SetEase(Ease.OutBack))
            .Join(ReceiveMark.TweenAnchoredMove(rest + new Vector2(0, ClaimRise), ClaimRiseSeconds))
            .Insert(ClaimRiseSeconds, ReceiveMark.TweenAnchoredMove(rest, ClaimRiseSeconds));
    }

    /// <summary>A short swell when its level is reached.</summary>
    public void Pulse()
    {
        const float PulseSeconds = 0.2f;
        item.Node.KillTweens();
        // A pulse cut short leaves the cell partly swollen, so the next one starts again from full
        // size.
        item.Node.LocalScale = Vector3.One;
        Tween
            .Sequence(item.Node)
            .Append(item.Node.TweenScale(1.1f, PulseSeconds))
            .Append(item.Node.TweenScale(1, PulseSeconds));
    }

    public void StopAnimations()
    {
        // Tweens are completed, not just dropped, so that a claim mark caught in mid-hop lands
        // where it rests.
        ReceiveMark.KillTweens(complete: true);
        item.Node.KillTweens(complete: true);
        item.Node.LocalScale = Vector3.One;
        ReceiveMark.LocalScale = Vector3.One;
    }
}

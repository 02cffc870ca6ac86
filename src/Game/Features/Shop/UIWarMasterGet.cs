/*
 * Walks the player through a pending war master pack. OnShow fills the reward row and opens on the
 * card choice, or straight on the claim page if a card was chosen before. A tap runs Choose, which
 * goes on only if the pack accepts the choice, then animates the cards and lets ThenClaim turn the
 * page. Claim takes the pack, closes the panel and runs the caller's callback last.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

public sealed record UIWarMasterGetData : IOpenData<UIWarMasterGet>
{
    /// <summary>Runs once the player has claimed the pack.</summary>
    public Action? Closed { get; init; }
}

/// <summary>A paid war master pack: the player picks one of two legends, then claims the rest of the pack.</summary>
public sealed partial class UIWarMasterGet : UIPanel<UIWarMasterGetData>
{
    /// <summary>Seconds the chosen card shows before the claim.</summary>
    private const float ChoiceSeconds = 2;

    private static WarMasterData Pack => GameDataMgr.Instance.WarMasterData;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(card1, () => Choose(0));
        UIHelp.OnBtnClick(card2, () => Choose(1));
        UIHelp.OnBtnClick(btnClaim, Claim);
    }

    protected override void OnShow()
    {
        // With no pack pending there is nothing to choose or claim, so the panel closes without
        // running Closed.
        if (!Pack.IsPending)
        {
            CloseSelf();
            return;
        }
        WarMaster.FillRewards(rewards);
        var chosen = Pack.Chosen;
        ShowCard(0, card1Img, card1Name);
        ShowCard(1, card2Img, card2Name);
        // 0 means that no card is chosen yet; any other value is the chosen card's item id, which
        // ShowChosen looks up.
        if (chosen != 0)
        {
            ShowChosen(chosen);
            ShowClaim();
            return;
        }
        // Cell 0 keeps its secret until ShowChosen puts the picked card there.
        WarMaster.ShowMystery(rewards[0]);
        choosePanel.SetActive(true);
        claimPanel.SetActive(false);
        SetCardsEnabled(true);
    }

    private void ShowCard(int place, Image picture, Label name)
    {
        var item = EntityData_ItemCfgMgr.Instance[Pack.Cards[place]];
        picture.SpriteName = item.IconLong;
        name.Text = Loc.Get(item.Name);
    }

    private void Choose(int place)
    {
        // The save takes one choice only; the other card goes dead at once.
        if (!Pack.Choose(Pack.Cards[place]))
            return;
        SetCardsEnabled(false);
        ShowChosen(Pack.Cards[place]);
        var (picked, other) = place == 0 ? (cardFrame1, cardFrame2) : (cardFrame2, cardFrame1);
        // The longer tween ends after 0.3 seconds, so the result stands still for the rest of the
        // 2 seconds that ThenClaim waits.
        Tween.Sequence(this).Append(picked.TweenScale(1.15f, 0.2f)).Join(other.TweenAlpha(0.3f, 0.3f));
        StartRoutine(ThenClaim());
    }

    private IEnumerable<Wait> ThenClaim()
    {
        yield return Wait.Seconds(ChoiceSeconds);
        ShowClaim();
    }

    /// <summary>
    /// Takes an item id, not a place. The cell must have children named "Item" and "Num", or the
    /// lookup fails on null.
    /// </summary>
    private void ShowChosen(int card)
    {
        var cell = rewards[0];
        cell.Find("Item")!.Get<Image>()!.SpriteName = EntityData_ItemCfgMgr.Instance[card].IconLong;
        cell.Find("Num")!.Get<Label>()!.Text = "x1";
    }

    private void ShowClaim()
    {
        choosePanel.SetActive(false);
        claimPanel.SetActive(true);
        UITweenAnim.PanelPopup(claimPanel);
    }

    /// <summary>
    /// Also undoes the scale and alpha that Choose's tween leaves on the frames, so it has to run
    /// before that tween starts.
    /// </summary>
    private void SetCardsEnabled(bool enabled)
    {
        card1.Interactable = enabled;
        card2.Interactable = enabled;
        foreach (var frame in new[] { cardFrame1, cardFrame2 })
        {
            frame.Alpha = 1;
            frame.LocalScale = Vector3.One;
        }
    }

    private void Claim()
    {
        // Taken before CloseSelf, so that the callback does not depend on the panel's data once it
        // has closed.
        var closed = Data.Closed;
        Pack.Claim();
        CloseSelf();
        closed?.Invoke();
    }
}

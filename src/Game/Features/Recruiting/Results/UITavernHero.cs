using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The hero that the reveal presents, who is in the collection already.</summary>
public sealed record UITavernHeroData : IOpenData<UITavernHero>
{
    /// <summary>A drawn hero, whose card stays with the draw's own result.</summary>
    public CardResult Result { get; init; }

    /// <summary>If not 0, a hero from elsewhere, whose card flies away after the reveal.</summary>
    public int Id { get; init; }
    public int Num { get; init; } = 1;

    /// <summary>Runs when the reveal has closed.</summary>
    public Action? Call { get; init; }
}

/// <summary>A hero takes the stage: as a newcomer, or as further copies of one who is owned.</summary>
public sealed partial class UITavernHero : UIPanel<UITavernHeroData>
{
    private const int LoweredHero = 10404;
    private const float Lowering = 0.53f;

    private static GameDataMgr Hub => GameDataMgr.Instance;
    private CardResult Hero => Data.Id == 0 ? Data.Result : new CardResult(IsHero: true, Data.Id, Level: 0, Data.Num);
    private int Copies => Math.Max(1, Hero.Num);

    /// <summary>Shows the faction chips that the copies are worth.</summary>
    public void OnUpdateChipView()
    {
        if (UIHelp.FactionChips(Hero.SoldierId) is not var (item, ratio))
            return;
        ContentChip.Show(EntityData_ItemCfgMgr.Instance[item].Icon, Hero.Quality, $"x{Copies * ratio.Int()}");
        ContentChip.Node.SetActive(true);
    }

    protected override void OnInit() => UIHelp.OnBtnClick(BtnConfirm, CloseView);

    protected override void OnOpen()
    {
        var row = EntityData_HeroCfgMgr.Instance[Hero.SoldierId];
        var owned = Hub.GetHeroData(row.ID);
        TitleName.Bind(row.NameID);
        TextQuality.Bind(row.Grade.TextKey);
        TextQuality.Color = UiColors.Quality(row.Grade);
        Light.Tinted(UiColors.Quality(row.Grade));
        Lv.Text = $"lv.{owned.Level}";
        TextFragmentNum.Text = $"x{Copies}";
        NewHeroTips.Bind(Hub.IsHeroInTeam(row.ID) ? Texts.UITavern.Pitch : Texts.UITavern.Bag);
        card.OnInit(owned with { SoldierId = row.ID }, isSoldier: false, isLongIcon: false);
        card.TxtName!.Node.SetActive(false);
        ShowModel(row);

        // The copies have been granted: a newcomer holds none but the spares of this very grant.
        PlayReveal(isNew: owned.Level == 1 && (owned.FragmentCount == 0 || owned.FragmentCount == Copies - 1));
    }

    protected override void OnHide() => HeroViewRootController.Instance.CloseHeroModel();

    private void ShowModel(EntityData_HeroCfg row)
    {
        HeroViewRootController.Instance.CreateHeroModel(
            row.UIModelGet,
            HeroViewRootController.PreviewMask,
            view => view.Node.LocalPosition = new Vector3(0, row.ID == LoweredHero ? -Lowering : 0, 0)
        );
        ImgHero.Texture = HeroModelRenderer.Instance.Texture;
    }

    private void CloseView()
    {
        CloseSelf();
        Data.Call?.Invoke();
        if (Data.Id != 0 && !Hub.IsHeroLevelMax(Data.Id))
            Panels.OpenPanel(new UITavernGetCardTipsData { Results = [Hero] });
    }
}

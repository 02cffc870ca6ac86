/*
 * Lists unions to join, recommended or found by text, and opens the dialog that founds a new one.
 * The recommended list is the same request with an empty text, and both replies end in
 * UpUnionsInfo, which sorts them and redraws the scroller. Update compares the input with the last
 * look applied and switches the search and clear buttons when the text becomes empty or stops
 * being so.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed record UIUnionSearchData : IOpenData<UIUnionSearch>;

/// <summary>Unions to look at and join: the recommended ones, or those a name or id finds; and the way to found one.</summary>
public sealed partial class UIUnionSearch : UIPanel<UIUnionSearchData>
{
    private readonly List<GuildRankInfo> unionList = [];
    /// <summary>
    /// Holds -1 for the recommended list, where no id was searched for.
    /// </summary>
    private int selfSearchUnioinId = -1;
    /// <summary>
    /// The look last applied to the buttons, kept so that Update acts only on a change.
    /// </summary>
    private bool searchBtnStage = true;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The unions shown, in their order.</summary>
    public IReadOnlyList<GuildRankInfo> Unions => unionList;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnBack, CloseSelf);
        UIHelp.OnBtnClick(BtnUnionSearch, OnSearchUnionCall);
        UIHelp.OnBtnClick(BtnUnionSearchClose, UpRecommendUnion);
        UIHelp.OnBtnClick(BtnUp, UpRecommendUnion);
        UIHelp.OnBtnClick(BtnUnionCreate, OnCreateUnionCall);
        UIHelp.OnBtnClick(
            BtnTip,
            () => Panels.OpenPanel(new UIUnionCommonTipData { Type = UnionCommonTipType.UnionSearch })
        );
        InputField.Submitted += _ => OnSearchUnionCall();
    }

    protected override void OnShow()
    {
        searchBtnStage = true;
        SetSearchLook(false);
        InputField.Text = "";
        UpRecommendUnion();
    }

    protected override void Update()
    {
        var hasText = InputField.Text.Length > 0;
        if (hasText != searchBtnStage)
            SetSearchLook(hasText);
    }

    private void SetSearchLook(bool isEnabled)
    {
        searchBtnStage = isEnabled;
        BtnUnionSearch.Interactable = isEnabled;
        BtnUnionSearchClose.Node.SetActive(isEnabled);
    }

    private void UpRecommendUnion()
    {
        InputField.Text = "";
        selfSearchUnioinId = -1;
        ListTitle.Bind(Texts.UIUnion.Recommended);
        ShowLoading(true);
        UnionData.Instance.SendGetUnionListBySearch("", UpUnionsInfo);
        BtnUnionCreate.Node.SetActive(UnionData.Instance.MyUnionRankInfo is null);
    }

    private void OnSearchUnionCall()
    {
        var text = InputField.Text;
        // Submitting the input field comes here without passing the search button, so the button
        // being disabled is not enough to keep an empty text out.
        if (text.Length == 0)
            return;
        ShowLoading(true);
        UnionData.Instance.SendGetUnionListBySearch(
            text,
            reply =>
            {
                // Must be set before UpUnionsInfo, whose sort reads it. The text was captured when
                // the request was sent, so typing in the meantime does not alter which id goes on
                // top.
                selfSearchUnioinId = StringExt.Convert2Int(text);
                ListTitle.Bind(Texts.UIUnion.Results);
                UpUnionsInfo(reply);
                ZetSdk.LogEvent("searchClan", ("level", Hub.PlayerData.Stage));
            }
        );
    }

    private void UpUnionsInfo(GetGuildListResponse reply)
    {
        // A reply that arrives after the page is closed or hidden is dropped; OnShow asks afresh.
        if (!this.Exists() || !IsShowing)
            return;
        unionList.Clear();
        unionList.AddRange(reply.InfoList);
        unionList.Sort(CompareByUnionInfo);
        ShowLoading(false);
        UnionScroll.Init((row, index) => row.InitItem(unionList[index]), unionList.Count);
        TextNoFindTips.SetActive(unionList.Count == 0);
    }

    /// <summary>The union whose id was searched first, then by score, then by id.</summary>
    private int CompareByUnionInfo(GuildRankInfo first, GuildRankInfo second)
    {
        var isFirst = first.GuildId == selfSearchUnioinId;
        var isSecond = second.GuildId == selfSearchUnioinId;
        // Decides only when exactly one of the two has the searched id: a search for 12 puts union
        // 12 above one with more cups. Otherwise the higher score goes first, and on equal scores
        // the lower id.
        if (isFirst != isSecond)
            return isFirst ? -1 : 1;
        var byCups = second.CupNum.CompareTo(first.CupNum);
        return byCups != 0 ? byCups : first.GuildId.CompareTo(second.GuildId);
    }

    private void OnCreateUnionCall()
    {
        if (Hub.LoginData.PlayerInfo.CupNum >= ConstValue.CreateUnionCup)
            Panels.OpenPanel<UIUnionCreateDialog>();
        else
            UIHelp.Toast(Texts.Error.Error3202, "");
    }

    private void ShowLoading(bool isShow)
    {
        LoadingMark.SetActive(isShow);
        // Hiding the spinner does not bring the text back; UpUnionsInfo sets it from the number of
        // results.
        if (isShow)
            TextNoFindTips.SetActive(false);
    }
}

using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Results;

/// <summary>What the victory and defeat screens share: the cash can be taken as it is, or tripled by an advertisement.</summary>
public abstract class ResultPanel<TData> : UIPanel<TData>
    where TData : class, new()
{
    private const int AdFactor = 3;

    private protected Button BtnAd = null!;
    private Button BtnBack = null!;
    private RectNode BannerAnimation = null!;

    protected abstract long Money { get; }

    protected abstract string AdPlacement { get; }

    /// <summary>Whether the battle was a train raid, which leads back to the list of raids.</summary>
    protected virtual bool IsRaid => false;

    protected override void OnShow()
    {
        UIHelp.OnBtnClick(BtnBack, () => Leave(multiplay: 1));
        UIHelp.OnBtnClick(BtnAd, WatchVideo);
        // Three times nothing is nothing: with no cash to triple, going on is what to do next.
        var isWorthAnAd = Money > 0;
        BtnAd.Restyle(isWorthAnAd ? ButtonStyle.Main : ButtonStyle.Neutral);
        BtnBack.Restyle(isWorthAnAd ? ButtonStyle.Neutral : ButtonStyle.Main);
        ResultBanner.PlayAnim(BannerAnimation);
        App.Instance.Quitting -= ClaimOnQuit;
        App.Instance.Quitting += ClaimOnQuit;
    }

    protected override void OnHide() => App.Instance.Quitting -= ClaimOnQuit;

    /// <summary>Runs on the home screen, where the rewards fly to their counters.</summary>
    protected abstract void ClaimReward(int multiplay);

    protected void Leave(int multiplay)
    {
        CloseSelf();
        BattleExit.ToHome(IsRaid);
        ClaimReward(multiplay);
    }

    protected RectNode Frame(RectNode banner, RectNode body, params RectNode[] moreWays) =>
        Kit.Modal(
            out _,
            banner.As(out BannerAnimation),
            body.Wide(900),
            Kit.Gap(40),
            Kit.Column(
                28,
                [
                    .. moreWays,
                    Kit.AdButton(Texts.UIVictory.Triple, out BtnAd, ButtonStyle.Main).Wide(520),
                    Kit.Button(ButtonStyle.Neutral, Texts.UIVictory.Collect, out BtnBack).Wide(520),
                ]
            )
        );

    /// <summary>The battle has already been counted, so what it earned could never be won again.</summary>
    private void ClaimOnQuit()
    {
        CloseSelf();
        ClaimReward(multiplay: 1);
        GameDataMgr.Instance.SaveNow();
    }

    private void WatchVideo() =>
        UIHelp.WatchVideo(
            $"{AdPlacement}{GameMain.Instance.Mode.ResultAdPlacement}UI",
            rewarded =>
            {
                if (rewarded && this.Exists() && IsShowing)
                    StartRoutine(WatchVideoSuccess());
            },
            ConstValue.ItemMoney,
            Money * AdFactor
        );

    private IEnumerable<Wait> WatchVideoSuccess()
    {
        yield return Wait.Frame;
        Leave(AdFactor);
    }
}

/*
 * Plays the game through the pointer until the save reaches a given stage. PlayTo alternates a
 * pause with one Move, which goes through the Try methods in order of urgency and stops at the
 * first that returns true. True means the turn is used up, even if only by waiting; false passes
 * it on. Nothing is remembered between turns: each reads the panels, the save and the battle
 * afresh, so a tap that had no effect is simply tried again later.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>A new player who does as the tutorial says, and otherwise buys, merges and fights, all with the pointer.</summary>
public sealed class Novice(TestGame game)
{
    private const float ThinkSeconds = 0.7f;
    private const float PatienceSeconds = 900;

    /// <summary>What is tapped whenever it is within reach, the most pressing first.</summary>
    private static readonly string[] Reflexes =
    [
        "UIGuide/Btn",
        "UIGuideDialog/Bg",
        "UIComposeGuide/Ok",
        "UIVictoryLayer/BtnBack",
        "UIDefeatLayer/BtnBack",
        "UIDrawCard/BtnConfirm",
        "UIDrawCardLucky/BtnClose",
        "UIDrawCardLucky/BtnCard",
        "UIDrawCardSection/BtnOpen",
        "UIOfflineLayer/BtnCollect",
    ];

    /// <summary>
    /// Tried in this order on each panel, so closing comes before confirming.
    /// </summary>
    private static readonly string[] WaysOut = ["BtnClose", "Close", "Ok", "BtnConfirm", "BtnBack", "Backdrop"];

    /// <summary>Raised just before each move, with a word on it.</summary>
    public event Action<string>? Moving;

    private int Stage => game.Hub.PlayerData.Stage;

    /// <summary>Plays until the save is on that stage. Fails if one stage holds the player up for minutes.</summary>
    public void PlayTo(int stage)
    {
        while (Stage < stage)
        {
            // The deadline is per stage: 900 seconds counted in game frames, set anew whenever the
            // stage changes. It is checked between moves only.
            var (current, deadline) = (Stage, game.Frames + PatienceSeconds * Time.FramesPerSecond);
            while (Stage == current)
            {
                if (game.Frames > deadline)
                    throw game.Failure($"Stuck on stage {current}.");
                game.Wait(ThinkSeconds);
                // The result is ignored: a turn with nothing in reach just lets time pass until
                // the next.
                Move();
            }
        }
    }

    private static List<T> Shown<T>()
        where T : Component => UiRoot.Instance.Node.GetAllInChildren<T>();

    /// <summary>
    /// The short circuit matters: a later try runs only if those before it declined. Leaving panels
    /// comes after the useful taps, and the map tab is the last resort.
    /// </summary>
    private bool Move() =>
        Reflexes.Any(TryTap)
        || TryStrike()
        || TryBag()
        || TryBoard()
        || TryBoxes()
        || TryTap("UIMainMap/BtnBattle")
        || TryLeave()
        || TryTap("UIMainTab/TabMap");

    private bool TryTap(string address)
    {
        // The widget must be active and also have a point that a tap can reach. Moving is raised
        // only after both hold, so failed tries stay silent.
        if (game.Find(address) is not { ActiveInHierarchy: true } widget || TestGame.Reach(widget) is not { } point)
            return false;
        Moving?.Invoke(address);
        game.Tap(point);
        return true;
    }

    /// <summary>Fires whatever missile is ready. The lessons freeze the battle until the enemy's truck is tapped.</summary>
    private bool TryStrike()
    {
        // A lesson is recognised by a stopped clock together with the guide on show. Otherwise the
        // ordinary missile buttons are tried.
        if (Time.Scale != 0 || !game.IsShowing<UIGuide>())
            return TryMissileButton();
        Moving?.Invoke("strike");
        var truck = TeamPos.Instance.GetTeamBattlePosByTeamId(
            GameManager.BlockOfPosition(0),
            isHero: false,
            isPlayer: false
        );
        game.Tap(TestGame.OnScreen(truck));
        return true;
    }

    /// <summary>
    /// Without a battle panel the count is null, and null &gt; 0 is false, so the try declines.
    /// </summary>
    private bool TryMissileButton() =>
        StageManager.IsFighting
        && UILoadManager.Instance.GetPanel<UIBattleLayer>()?.GetRecruitSkillData().SkillCount > 0
        && Shown<RecruitSkillItem>().Any(missile => TryTap(TestGame.AddressOf(missile.Node)));

    private bool TryBoard()
    {
        // The pattern wants exactly one board on show and takes its name as the prefix of the
        // button addresses below.
        if (Shown<UIBattleArrange>() is not [{ Name: var board }] || !game.CanTap($"{board}/BtnBack"))
            return false;
        // Returns true without a tap: until the teams can fight and the camera has settled, the
        // turn is held so that no later try acts.
        if (!TeamController.Instance.CanFight || VirtualCamController.Instance.GetBattelCam().IsBlending)
            return true;
        // Fighting comes last, once there is nothing to merge, buy or fetch from the bag.
        return TryMerge()
            || (
                BagManager.Instance.BuyCardCheck(showLog: false, BagManager.Instance.OfferedSection)
                && TryTap($"{board}/BtnBuy")
            )
            || (game.Hub.GetSaveData().NewUnitInBag > 0 && TryTap($"{board}/BtnBag"))
            || TryTap($"{board}/BtnFight");
    }

    /// <summary>Calls everybody in, merges them and fills the trucks again from the top of the bag.</summary>
    private bool TryBag()
    {
        if (!game.CanTap("UIBagLayer/BtnClose"))
            return false;
        // Each step needs the one before it to have been tapped. If any button is out of reach the
        // refilling is skipped, but the bag is still closed below.
        if (
            TryTapAndWait("UIBagLayer/BtnRecovery")
            && TryTapAndWait("UICommonTips/BtnTipsOk")
            && TryTapAndWait("UIBagLayer/BtnMerg")
        )
        {
            // One pass for each slot of the unlocked teams. The cards are looked up again in each
            // pass, as a tap may change them; with no empty slot or no card left, a pass only
            // waits.
            for (var slot = 0; slot < game.Hub.GetUnlockTeamNum() * GameDataMgr.GridCount; slot++)
            {
                if (game.Hub.TryGetEmptyGridData(out _) && Shown<SoldierCard>().FirstOrDefault() is { } card)
                    game.Tap(card.Node.ScreenRect.Center);
                game.Wait(ThinkSeconds);
            }
        }
        return TryTap("UIBagLayer/BtnClose");
    }

    private bool TryTapAndWait(string address)
    {
        // Waits even when nothing was tapped, and returns whether something was.
        var tapped = TryTap(address);
        game.Wait(ThinkSeconds);
        return tapped;
    }

    /// <summary>
    /// Only a ready queue is acted on: its open button if it is in reach, otherwise the box slot on
    /// the map that leads there.
    /// </summary>
    private bool TryBoxes() =>
        new[] { BoxKind.Troop, BoxKind.Capo }.Any(kind =>
            kind.Queue.IsReady && (TryTap($"UITreasureBox/BtnOpen{kind.Tag}") || TryTap("UIMainMap/BtnBoxSlot"))
        );

    private bool TryMerge()
    {
        // Slots are numbered before the empty ones are dropped, so an index still names its place
        // on the board. With slot 0 empty and twins in 1 and 3, the drag goes from 3 to 1.
        var twins = game
            .Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier)
            .Index()
            .Where(slot => !slot.Item.IsEmpty)
            .GroupBy(slot => (slot.Item.SoldierId, slot.Item.Level), slot => slot.Index)
            .FirstOrDefault(slots => slots.Count() > 1);
        if (twins is null)
            return false;
        Moving?.Invoke("merge");
        game.Drag(TestGame.Slot(twins.Last()), TestGame.Slot(twins.First()));
        return true;
    }

    /// <summary>
    /// Goes through the shown panels from last to first, trying each way out of one before the
    /// next. The board is left out, as its BtnBack would take the player out of the battle being
    /// prepared.
    /// </summary>
    private bool TryLeave() =>
        game
            .ShownPanels.Where(panel => panel is not UIBattleArrange)
            .Reverse()
            .SelectMany(panel => WaysOut.Select(button => $"{panel.Name}/{button}"))
            .Any(TryTap);
}

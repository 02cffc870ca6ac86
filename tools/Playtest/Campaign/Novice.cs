namespace RacketRoad.Playtest.Campaign;

/// <summary>A new player who does as the tutorial says, and otherwise buys, merges and fights, all with the pointer.</summary>
public sealed class Novice(TestGame game)
{
    private const float ThinkSeconds = 0.7f;
    private const float PatienceSeconds = 400;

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
    ];

    private static readonly string[] WaysOut = ["BtnClose", "Close", "Ok", "BtnConfirm", "BtnBack", "Backdrop"];

    /// <summary>Raised just before each move, with a word on it.</summary>
    public event Action<string>? Moving;

    private int Stage => game.Hub.PlayerData.Stage;

    /// <summary>Plays until the save is on that stage. Fails if one stage holds the player up for minutes.</summary>
    public void PlayTo(int stage)
    {
        while (Stage < stage)
        {
            var (current, deadline) = (Stage, game.Frames + PatienceSeconds * Time.FramesPerSecond);
            while (Stage == current)
            {
                if (game.Frames > deadline)
                    throw game.Failure($"Stuck on stage {current}.");
                game.Wait(ThinkSeconds);
                _ = Reflexes.Any(TryTap) || TryStrike() || TryBoard() || TryTap("UIMainMap/BtnBattle") || TryLeave();
            }
        }
    }

    private bool TryTap(string address)
    {
        if (game.Find(address) is not { ActiveInHierarchy: true } widget || TestGame.Reach(widget) is not { } point)
            return false;
        Moving?.Invoke(address);
        game.Tap(point);
        return true;
    }

    /// <summary>The missile lessons freeze the battle until the enemy's truck is tapped.</summary>
    private bool TryStrike()
    {
        if (Time.Scale != 0 || !game.IsShowing<UIGuide>())
            return false;
        Moving?.Invoke("strike");
        var truck = TeamPos.Instance.GetTeamBattlePosByTeamId(
            GameManager.BlockOfPosition(0),
            isHero: false,
            isPlayer: false
        );
        game.Tap(TestGame.OnScreen(truck));
        return true;
    }

    private bool TryBoard()
    {
        if (!game.CanTap("UIBattleArrange/BtnBack"))
            return false;
        if (!TeamController.Instance.CanFight || VirtualCamController.Instance.GetBattelCam().IsBlending)
            return true;
        var wantsCard = BagManager.Instance.BuyCardCheck(showLog: false) && game.Hub.TryGetEmptyGridData(out _);
        return TryMerge() || (wantsCard && TryTap("UIBattleArrange/BtnBuy")) || TryTap("UIBattleArrange/BtnFight");
    }

    private bool TryMerge()
    {
        var twins = game
            .Hub.PlatformData.MakeWithEnemy(isHero: false)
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

    private bool TryLeave() =>
        game
            .ShownPanels.Where(panel => panel is not UIBattleArrange)
            .Reverse()
            .SelectMany(panel => WaysOut.Select(button => $"{panel.Name}/{button}"))
            .Any(TryTap);
}

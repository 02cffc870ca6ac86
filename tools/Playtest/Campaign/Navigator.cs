using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Campaign;

/// <summary>Gets the bot past whatever pops up: it follows the tutorial's finger, and closes the rest.</summary>
internal sealed class Navigator(TestGame game)
{
    /// <summary>The source of what the stages' battles pay, and of what is paid on their result screens.</summary>
    public const string Stages = "stages";

    private const int Patience = 200;
    private const float Glance = 0.3f;

    /// <summary>Controls that dismiss a panel, the likeliest first.</summary>
    private static readonly string[] Exits =
    [
        "BtnSkip",
        "BtnClose",
        "Close",
        "Ok",
        "CloseBtn",
        "BtnConfirm",
        "BtnLeft",
        "BtnBack",
        "BtnTipsOk",
        "BtnCard",
        "Mask",
        "Bg",
    ];

    /// <summary>What the bot has done so far.</summary>
    public Tally Done { get; } = new();

    /// <summary>Where its gems, cash and honour came from and went.</summary>
    public Ledger Books { get; } = Ledger.Of(game);

    public void Home() => Until(() => game.CanTap("UIMainMap/BtnBattle"), "home", fallback: "UIMainTab/TabMap");

    /// <summary>Goes through a door that leads to a board.</summary>
    public void Board(string door)
    {
        Until(() => game.CanTap(door), door);
        game.Tap(door);
        BackToBoard();
    }

    public void BackToBoard() =>
        Until(
            () =>
                TeamController.Instance.CanFight
                && game.CanTap("BtnFight")
                && !VirtualCamController.Instance.GetBattelCam().IsBlending,
            "the board",
            fallback: "UIMainMap/BtnBattle",
            keep: nameof(UIBattleArrange)
        );

    /// <summary>Dismisses what lies over a panel.</summary>
    public void BackTo(string address) => Until(() => game.CanTap(address), address, keep: address.Split('/')[0]);

    public bool TryTap(string address)
    {
        game.Wait(Glance);
        if (!game.CanTap(address))
            return false;
        game.Tap(address);
        game.Wait(Glance);
        return true;
    }

    /// <summary>
    /// Taps a widget of a list, turning the list under the pointer until the widget is within reach, as a player
    /// scrolls to a row below the fold; false when it never comes into reach.
    /// </summary>
    public bool TryTapInList(RectNode panel, Func<RectNode?> widget)
    {
        const int Turns = 20;
        var list = panel.ScreenRect.Center;
        for (var turn = 0; turn < Turns; turn++)
        {
            if (widget() is { } found && TestGame.Reach(found) is not null)
            {
                game.Tap(found);
                game.Wait(Glance);
                return true;
            }
            game.Wheel(list, turn < Turns / 2 ? -1 : 1);
            game.Wait(0.2f);
        }
        return false;
    }

    /// <summary>Raised with the stage and the length in seconds of a stage's battle that the tutorial led into.</summary>
    public event Action<int, float>? Led;

    /// <summary>Fights the battle that is laid out, striking whenever a missile is ready. Returns its length in seconds.</summary>
    public float Fight()
    {
        BackToBoard();
        game.Tap("BtnFight");
        game.WaitUntil(() => StageManager.IsFighting, what: "the fight to start");
        return SitThrough();
    }

    /// <summary>Plays the fight that is on until its result shows, and returns its length in seconds.</summary>
    private float SitThrough()
    {
        var start = game.Frames;
        while (!game.TryWaitUntil(() => !game.IsShowing<UIBattleLayer>() && !StageManager.IsFighting, seconds: 1))
        {
            if (game.Frames - start > 2 * StageManager.TimeLimit * Time.FramesPerSecond)
                throw game.Failure("The battle does not end.");
            if (Time.Scale == 0 || !TryFollowFinger())
                Strike();
        }
        var seconds = (game.Frames - start) / (float)Time.FramesPerSecond;
        game.WaitUntil(
            () => game.ShownPanels.Any(panel => panel is UIVictoryLayer or UIDefeatLayer),
            what: "the result"
        );
        return seconds;
    }

    private void Strike()
    {
        var isLesson = Time.Scale == 0;
        var isArmed = UILoadManager.Instance.GetPanel<UIBattleLayer>()?.GetRecruitSkillData().SkillCount > 0;
        if (!isLesson && !(isArmed && game.Hub.IsFunctionUnlock(UnlockFunKey.RecruitSkill)))
            return;
        var foes = GameManager.GetEntities(ActorType.Enemy)!.FindAll(foe => foe.IsValid());
        if (
            foes.Count > 0
            && TestGame.OnScreen(foes[foes.Count / 2].Position) is var point
            && (isLesson || UiRoot.Instance.HitTest(point) is null)
        )
            game.Tap(point);
    }

    private bool TryFollowFinger()
    {
        if (game.Find("UIGuide/Btn") is not { } target || TestGame.Reach(target) is not { } point)
            return false;
        game.Tap(point);
        Done.Add("tutorial_taps");
        return true;
    }

    private void Until(Func<bool> arrived, string what, string? fallback = null, string? keep = null)
    {
        for (var tries = 0; tries < Patience; tries++)
        {
            if (StageManager.IsFighting && GameMain.Instance.BattleType == BATTLE_TYPE.LEVEL)
            {
                using var _ = Books.For(Stages);
                var stage = game.Hub.PlayerData.Stage;
                Led?.Invoke(stage, SitThrough());
            }
            // Twice, since one popup often follows on the heels of another.
            if (arrived() && !game.TryWaitUntil(() => !arrived(), Glance))
                return;
            if (!TryFollowFinger() && !TryDismiss(keep) && fallback is not null && game.CanTap(fallback))
                game.Tap(fallback);
            game.Wait(Glance);
        }
        throw game.Failure($"The bot cannot get to {what}.");
    }

    private bool TryDismiss(string? keep)
    {
        foreach (
            var panel in Enumerable
                .Reverse(game.ShownPanels)
                .Where(panel => keep is null || !panel.Name.StartsWith(keep))
        )
        {
            var exits = Exits
                .Select(exit => game.Find($"{panel.Name}/{exit}"))
                .Append(panel.Node.Get<PanelFrame>()?.Backdrop?.Node);
            if (
                exits
                    .Select(exit =>
                        exit?.Get<Button>() is { Interactable: false } || exit is null ? null : TestGame.Reach(exit)
                    )
                    .FirstOrDefault(point => point is not null)
                is not { } point
            )
                continue;
            game.Tap(point);
            return true;
        }
        return false;
    }
}

using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

/// <summary>The turning states of the wheel.</summary>
public enum TurnplateState
{
    normal = 0,
    constantTurn = 1,
    changeTurn = 2,
    flashAward = 3,
    showWindow = 4,
}

// The wheel turns at a steady speed for two seconds, slows down for up to one, shows the slot it stopped on for one,
// and takes the next won slot; after the last it waits half a second and opens the prize window.
public sealed partial class UITurnplate
{
    private const float Step = 0.02f;
    private const float ConstantSeconds = 2;
    private const float SlowSeconds = 1;
    private const float FlashSeconds = 1;
    private const float WindowWait = 0.5f;
    private const float StartSpeed = 15;
    private const float SpeedDrop = 0.5f;

    /// <summary>How far a turn carries the plate before it comes to rest on its target, modulo a whole turn.</summary>
    private static readonly float Travel =
        (StartSpeed * ConstantSeconds / Step + StartSpeed * (StartSpeed + SpeedDrop) / SpeedDrop * 0.5f) % 360;

    private readonly Queue<int> awardQueue = [];
    private TurnplateState state = TurnplateState.normal;
    private float turnTime;
    private float turnTimecd = 1;
    private float turnSpeedOffer = SpeedDrop;
    private float turnSpeed = StartSpeed;
    private float turnAngle;
    private int currentTarget;
    private List<int> awards = [];

    /// <summary>Degrees of one slot.</summary>
    private int SlotAngle => wheelData.WheelRewards.Count == 0 ? 0 : 360 / wheelData.WheelRewards.Count;

    public TurnplateState State => state;

    /// <summary>The slots that the last spin action won, in the order the wheel lands on them.</summary>
    public List<int> LastAwards => awards;

    private void StartTurn(int times)
    {
        if (awardQueue.Count == 0)
            return;
        if (times == 1)
        {
            img_Lottery.Node.SetActive(false);
            img_Lottery_five.Node.SetActive(false);
        }
        else
            img_draw_mask.SetActive(true);
        EnterState(TurnplateState.constantTurn);
    }

    /// <summary>Ends the turning at once and shows the window. With no turn running there is nothing to skip to.</summary>
    private void SkipTurn()
    {
        if (state is TurnplateState.normal or TurnplateState.showWindow || awards.Count == 0)
            return;
        Effect_Wheel_Finger.Play(FingerIdle);
        EnterState(TurnplateState.showWindow);
        img_turnplate.LocalEulerAngles = new Vector3(0, 0, Jitter() + SlotAngle * awards[^1]);
        turnTime = 10;
    }

    private void EnterState(TurnplateState next)
    {
        if (next == TurnplateState.constantTurn && awardQueue.Count == 0)
        {
            (turnTime, turnTimecd) = (0, WindowWait);
            next = TurnplateState.showWindow;
        }
        state = next;
        TopBarSlot.Instance.SetButtonStatus(next == TurnplateState.normal);
        img_skip.Node.SetActive(next is not (TurnplateState.normal or TurnplateState.showWindow));
        switch (next)
        {
            case TurnplateState.constantTurn:
                Effect_Wheel_Finger.Play(FingerTurn);
                currentTarget = awardQueue.Dequeue();
                (turnTime, turnTimecd, turnSpeed) = (0, ConstantSeconds, StartSpeed);
                img_turnplate.LocalEulerAngles = new Vector3(0, 0, Travel + SlotAngle * currentTarget + Jitter());
                break;
            case TurnplateState.changeTurn:
                (turnTime, turnTimecd) = (0, SlowSeconds);
                break;
            case TurnplateState.flashAward:
                (turnTime, turnTimecd, turnAngle) = (0, FlashSeconds, 0);
                if (slotCells.TryGetValue(currentTarget, out var cell))
                    cell.Flash();
                Effect_Wheel_Finger.Play(FingerIdle);
                AudioMgr.Instance.PlaySound(Sounds.WheelSelect);
                break;
            case TurnplateState.showWindow:
                turnAngle = 0;
                break;
            case TurnplateState.normal:
                turnAngle = 0;
                img_Lottery.Node.SetActive(true);
                img_Lottery_five.Node.SetActive(true);
                img_draw_mask.SetActive(false);
                break;
        }
    }

    protected override void FixedUpdate()
    {
        switch (state)
        {
            case TurnplateState.constantTurn:
                turnTime += Step;
                Rotation(turnSpeed);
                if (turnTime > turnTimecd)
                    EnterState(TurnplateState.changeTurn);
                break;
            case TurnplateState.changeTurn:
                turnTime += Step;
                turnSpeed -= turnSpeedOffer;
                Rotation(turnSpeed);
                if (turnTime > turnTimecd || turnSpeed < turnSpeedOffer)
                    EnterState(TurnplateState.flashAward);
                break;
            case TurnplateState.flashAward:
                turnTime += Step;
                if (turnTime > turnTimecd)
                {
                    AddGift(currentTarget);
                    EnterState(TurnplateState.constantTurn);
                }
                break;
            case TurnplateState.showWindow:
                turnTime += Step;
                if (turnTime > turnTimecd)
                {
                    turnTime = 0;
                    EnterState(TurnplateState.normal);
                    img_draw_mask.SetActive(false);
                    OpenPrizeWindow();
                    InitTips();
                }
                break;
        }
    }

    private void Rotation(float degrees)
    {
        turnAngle += degrees;
        if (SlotAngle > 0 && turnAngle > SlotAngle)
        {
            turnAngle -= SlotAngle;
            AudioMgr.Instance.PlaySound(Sounds.WheelMove);
        }
        img_turnplate.LocalEulerAngles -= new Vector3(0, 0, degrees);
    }

    /// <summary>Keeps each stop a little off the slot's centre, by less than a third of a slot.</summary>
    private int Jitter() => Rng.Range(-(SlotAngle / 3), SlotAngle / 3);

    private void AddGift(int slot)
    {
        var chip = TurnplateGiftItem.Create();
        img_giftparent.With(chip.Node);
        // The row's title stands only over what the spin has landed, never over an empty row.
        txt_prizes.Node.SetActive(true);
        chip.Show(
            wheelData.WheelRewards[slot],
            wheelData.GetCurrentHero(),
            sound => AudioMgr.Instance.PlaySound(sound)
        );
    }
}

namespace RacketRoad.Game.Battle.Road;

// What becomes of a beaten carriage.
public partial class TeamSnow
{
    /// <summary>How long a carriage blows up before it drops behind: the first blast, then the second.</summary>
    public const float FirstBlastSeconds = 0.8f;

    public const float SecondBlastSeconds = 1;

    private const float EmptyCarriageDelay = 1.8f;

    /// <summary>How fast a wreck drops behind, and for how long.</summary>
    private const float RollBackSpeed = 25;
    private const float RollBackSeconds = 3;

    private EffectName effectName;

    /// <summary>Counts the wrecks begun and the roll-backs started, so that a step of one that was stopped ends it.</summary>
    private int wreck;
    private int trainMove;

    /// <summary>The fires of a carriage, in the order that its look keeps them.</summary>
    public enum EffectName
    {
        TrainExplodeAll,
        TrainExplodeMoneyAll,
        TrainExplodeMoneyDialog,
        TrainDestroyAll,
        SecondBlast,
    }

    /// <summary>The cargo and the locomotive burn where they are; the others drop behind as they burn.</summary>
    public void PlayEffectExplode(float delay)
    {
        ClearExplode();
        if (effectName != EffectName.TrainDestroyAll)
        {
            Look.Burn(effectName, delay);
        }
        else if (haveSoldier)
        {
            Look.BlowUp(delay);
            DropBehind(delay + FirstBlastSeconds + SecondBlastSeconds);
        }
        else
        {
            Look.Burn(EffectName.TrainExplodeAll, EmptyCarriageDelay);
            DropBehind(EmptyCarriageDelay);
        }
    }

    /// <summary>Puts out the fire of a beaten carriage, and keeps it from dropping behind if it has not begun to.</summary>
    public void ClearExplode()
    {
        Look.PutOut();
        wreck++;
    }

    /// <summary>Puts out the fire and stops the roll-back.</summary>
    public void CloseAllCor()
    {
        ClearExplode();
        trainMove++;
    }

    /// <summary>After <paramref name="delay"/> seconds of the fight, the carriage rolls back along the track.</summary>
    private void DropBehind(float delay)
    {
        var started = ++wreck;
        var waited = 0f;
        FightWorld.Current.Routines.Start(() =>
        {
            if (started != wreck || !this.Exists())
                return false;
            if (waited < delay)
            {
                waited += FightWorld.StepSeconds;
                return true;
            }
            PlayTrainMove();
            return false;
        });
    }

    /// <summary>Rolls the carriage back, in place of any roll-back before.</summary>
    private void PlayTrainMove()
    {
        var started = ++trainMove;
        var elapsed = 0f;
        TeamSnowMove();
        FightWorld.Current.Routines.Start(TeamSnowMove);

        bool TeamSnowMove()
        {
            if (started != trainMove || !this.Exists() || elapsed >= RollBackSeconds)
                return false;
            Shift(Vec.Back * (RollBackSpeed * FightWorld.StepSeconds));
            elapsed += FightWorld.StepSeconds;
            return true;
        }
    }
}

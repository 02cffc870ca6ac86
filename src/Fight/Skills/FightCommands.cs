using System.Diagnostics.CodeAnalysis;
using RacketRoad.Engine.Core;

namespace RacketRoad.Fight.Skills;

/// <summary>An order of the player's to the fight.</summary>
public abstract record FightCommand;

/// <summary>Sends one of the player's missiles from one point of the world to another.</summary>
public sealed record StrikeCommand(Vector3 From, Vector3 To) : FightCommand;

/// <summary>
/// The player's orders to the current fight. The game gives them as the player taps; the fight carries each out at
/// its next step and keeps the step with it, so that the same teams, seed and orders fight the same fight again.
/// </summary>
public sealed class FightCommands
{
    private readonly Queue<FightCommand> waiting = [];
    private readonly List<(int Step, FightCommand Command)> carriedOut = [];

    /// <summary>The current game's fight's.</summary>
    public static FightCommands Current => Runtime.Get<FightCommands>();

    /// <summary>The steps that the fight has taken since it began.</summary>
    public int Step { get; private set; }

    /// <summary>Each order carried out since the fight began, with the step that carried it out.</summary>
    public IReadOnlyList<(int Step, FightCommand Command)> CarriedOut => carriedOut;

    /// <summary>The orders given and not carried out yet.</summary>
    public int Waiting => waiting.Count;

    public void Give(FightCommand command) => waiting.Enqueue(command);

    /// <summary>Forgets the last fight's orders and steps, as a fight begins.</summary>
    public void Begin()
    {
        waiting.Clear();
        carriedOut.Clear();
        Step = 0;
    }

    /// <summary>The next order waiting, in the order given, which this step carries out.</summary>
    public bool TryTake([NotNullWhen(true)] out FightCommand? command)
    {
        if (!waiting.TryDequeue(out command))
            return false;
        carriedOut.Add((Step, command));
        return true;
    }

    /// <summary>Counts a step of the fight, once its orders are carried out.</summary>
    public void EndStep() => Step++;
}

using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Skills;

/// <summary>Carries out the player's orders at the first step after they were given, and lands the arrived missiles.</summary>
public sealed class CommandSystem(Contexts contexts) : ISystem
{
    private readonly AirStrike strike = new(contexts);

    public void Execute()
    {
        var commands = FightCommands.Current;
        while (commands.TryTake(out var command))
        {
            switch (command)
            {
                case StrikeCommand order:
                    strike.Launch(order.From, order.To);
                    break;
                default:
                    throw new InvalidOperationException($"No rule carries out {command}.");
            }
        }
        commands.EndStep();
        strike.LandArrivals();
    }
}

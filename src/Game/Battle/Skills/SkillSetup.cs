using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Battle.Skills;

/// <summary>What the kind of battle being fought tells the casts. It is set for each fight as its seed is dealt.</summary>
public sealed class SkillSetup
{
    /// <summary>The current game's fight's.</summary>
    public static SkillSetup Current => Runtime.Get<SkillSetup>();

    /// <summary>
    /// Whether units fight on open ground rather than on the vehicles' decks: nobody flies over the line, no ranger
    /// flies a path and no hero drives out of the convoy to cast.
    /// </summary>
    public bool FightsOnOpenGround { get; private set; }

    /// <summary>Sets up a fight that begins, with none of the last one's orders.</summary>
    public void Begin(bool fightsOnOpenGround)
    {
        FightsOnOpenGround = fightsOnOpenGround;
        FightCommands.Current.Begin();
    }
}

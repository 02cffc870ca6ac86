using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Kinds.Raid;
using RacketRoad.Game.Battle.Kinds.Stages;
using RacketRoad.Game.Battle.Kinds.Zombies;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Kinds;

/// <summary>The kinds of battle that the game knows, one mode each. The battle kinds register themselves; features add theirs at start.</summary>
public sealed class BattleModes : Singleton<BattleModes>
{
    private readonly BattleMode?[] byType = new BattleMode?[Enum.GetValues<BATTLE_TYPE>().Length];

    public BattleModes() => Register(new LevelMode(), new ResourceMode(), new ZombieMode());

    /// <summary>The mode that serves that tag.</summary>
    /// <exception cref="InvalidOperationException">No feature has registered a mode for it.</exception>
    public BattleMode this[BATTLE_TYPE type] =>
        byType[(int)type] ?? throw new InvalidOperationException($"No battle mode serves {type}.");

    /// <summary>The mode that serves that tag, if a feature has registered one.</summary>
    public BattleMode? Find(BATTLE_TYPE type) => byType[(int)type];

    /// <summary>The one mode of that class.</summary>
    public T Get<T>()
        where T : BattleMode =>
        byType.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"No battle mode {typeof(T).Name} is registered.");

    /// <summary>Makes each mode the one that serves its tag, in place of any before it.</summary>
    public void Register(params BattleMode[] modes)
    {
        foreach (var mode in modes)
            byType[(int)mode.Type] = mode;
    }
}

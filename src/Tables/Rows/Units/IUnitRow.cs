namespace RacketRoad.Tables;

/// <summary>The columns that the soldier, hero and summon sheets share: what any unit brings to a battle.</summary>
public interface IUnitRow
{
    int ID { get; }
    float Def { get; }
    float Hp { get; }
    float Dodge { get; }
    float AntiCrit { get; }
    float Critic { get; }
    float CriticRate { get; }
    float MoveSpeed { get; }
    int MoveType { get; }
    IReadOnlyList<int> AttackSkill { get; }
    IReadOnlyList<int> ActiveSkills { get; }
    IReadOnlyList<int> PassiveSkills { get; }
    IReadOnlyList<int> Feature { get; }
    IReadOnlyDictionary<string, float> ExtValue { get; }
}

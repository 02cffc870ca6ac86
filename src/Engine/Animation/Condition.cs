namespace RacketRoad.Engine.Animation;

/// <summary>The kind of value that an animator parameter holds.</summary>
public enum ParameterType
{
    Bool,
    Float,
    Int,
    Trigger,
}

/// <summary>An input of an <see cref="AnimatorController"/>.</summary>
public readonly record struct AnimatorParameter(string Name, int NameHash, ParameterType Type);

/// <summary>Holds while a parameter lies in a range, both ends included. Bools and triggers count as 0 or 1.</summary>
public readonly record struct Condition(string Parameter, ParameterType Type, float Min, float Max)
{
    public static Condition On(string name) => new(name, ParameterType.Bool, 1, 1);

    public static Condition Off(string name) => new(name, ParameterType.Bool, 0, 0);

    /// <summary>The transition that it starts uses the trigger up.</summary>
    public static Condition Trigger(string name) => new(name, ParameterType.Trigger, 1, 1);

    public static Condition Is(string name, int value) => new(name, ParameterType.Int, value, value);

    public static Condition Above(string name, float value) =>
        new(name, ParameterType.Float, MathF.BitIncrement(value), float.MaxValue);

    public static Condition Below(string name, float value) =>
        new(name, ParameterType.Float, float.MinValue, MathF.BitDecrement(value));
}

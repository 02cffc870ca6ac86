using System.Reflection;

namespace RacketRoad.Game.Shell;

/// <summary>Copies plain data objects field by field, so that a dialog can edit the copy.</summary>
public static class DeepCopyUtil
{
    private const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A field whose value has no parameterless constructor, such as an array, keeps what its owner's constructor gave it.
    /// </summary>
    public static T DeepCopy<T>(T original)
    {
        if (IsImmutable(original))
            return original;
        var type = original!.GetType();
        var copy = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(AllFields))
        {
            var value = field.GetValue(original);
            if (IsImmutable(value) || value!.GetType().GetConstructor(Type.EmptyTypes) is not null)
                field.SetValue(copy, DeepCopy(value));
        }
        return (T)copy;
    }

    private static bool IsImmutable(object? value) => value is null or string or ValueType;
}

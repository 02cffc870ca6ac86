namespace RacketRoad.Engine.Animation;

// Models differ in what they can do, so a parameter that the controller lacks is ignored and reads as zero.
public sealed partial class Animator
{
    private float[] values = [];

    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    /// <summary>The id of a state or parameter name: FNV-1a, the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public bool HasParameter(int id) => SlotOf(id) >= 0;

    public float GetFloat(int id) => SlotOf(id) is >= 0 and var slot ? values[slot] : 0;

    public float GetFloat(string name) => GetFloat(Hash(name));

    public bool GetBool(int id) => GetFloat(id) != 0;

    public bool GetBool(string name) => GetBool(Hash(name));

    public void SetFloat(int id, float value)
    {
        if (SlotOf(id) is >= 0 and var slot)
            values[slot] = value;
    }

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetInteger(int id, int value) => SetFloat(id, value);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetTrigger(int id) => SetBool(id, true);

    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(int id) => SetBool(id, false);

    public void ResetTrigger(string name) => SetBool(name, false);

    private int SlotOf(int id) => Controller?.SlotOf(id) ?? -1;
}

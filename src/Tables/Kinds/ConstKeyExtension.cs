namespace RacketRoad.Tables;

/// <summary>Reads game constants from the current tables: <c>ConstKey.SkillCooldown.Float()</c>.</summary>
public static class ConstKeyExtension
{
    public static short ToId(this ConstKey key) => (short)key;

    /// <summary>The whole row, for constants that are texts, lists or dictionaries.</summary>
    public static EntityData_ConstantCfg Row(this ConstKey key) => TableSet.Current.Constant[key.ToId()];

    public static float Float(this ConstKey key) => key.Row().NumValue;

    /// <summary>The number, truncated toward zero.</summary>
    public static int Int(this ConstKey key) => (int)key.Float();

    /// <summary>The row with the places of a squad of that many figures: <see cref="ConstKey.Form1"/> for one, then on.</summary>
    public static ConstKey Form(int figures) => ConstKey.Form1 + (figures - 1);
}

using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>Four values as halves, as a corner's field of <see cref="Gl.Half"/> is read.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Halves(Half X, Half Y, Half Z, Half W)
{
    public static Halves Of(Vector4 value) => new((Half)value.X, (Half)value.Y, (Half)value.Z, (Half)value.W);

    /// <summary>The nearest values that halves hold.</summary>
    public static Vector4 Rounded(Vector4 value) =>
        new((float)(Half)value.X, (float)(Half)value.Y, (float)(Half)value.Z, (float)(Half)value.W);
}

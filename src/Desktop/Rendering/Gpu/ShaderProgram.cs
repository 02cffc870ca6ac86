/*
 * Compiles a vertex and a fragment shader from embedded resources, and sets the program's uniforms
 * by name through locations looked up once and kept. A uniform goes to whichever program is bound,
 * so Use must come before Set and SetTexture. BindBlock passes the program's id itself.
 */
using static Raylib_cs.Utf8StringUtils;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;

namespace RacketRoad.Desktop.Rendering;

/// <summary>A pair of the embedded shaders, compiled with some switches set.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = [];
    private readonly uint id;

    public ShaderProgram(string vertex, string fragment, params (string Name, int Value)[] switches)
    {
        // GLSL wants the version line first, so the switches follow it: ("LIT", 1) becomes
        // "#define LIT 1".
        var header =
            "#version 330\n" + string.Concat(switches.Select(entry => $"#define {entry.Name} {entry.Value}\n"));
        using var vertexCode = (header + Read($"{vertex}.vert")).ToUtf8Buffer();
        using var fragmentCode = (header + Read($"{fragment}.frag")).ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertexCode.AsPointer(), fragmentCode.AsPointer());
        // A failed build can come back as rlgl's default shader instead of 0, so both count as
        // failure.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new WindowException($"The graphics driver cannot compile the game's '{fragment}' shader.");
    }

    public void Use() => Rlgl.EnableShader(id);

    /// <summary>Has the shader's uniform block of that name, if it has one, read from a binding point.</summary>
    public void BindBlock(string name, uint binding) => Gl.BindBlock(id, name, binding);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// The alpha is dropped, as the uniform is a vec3.
    /// </summary>
    public void Set(string name, Color value) => Set(name, value.ToVector().AsVector3());

    /// <summary>
    /// Numerics keeps the translation in the fourth row, raylib in the fourth column.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => Rlgl.SetUniformMatrix(Location(name), Matrix4x4.Transpose(value));

    public void SetTexture(string name, int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
        // A sampler holds the slot's number, not the texture's id.
        Set(name, &slot, ShaderUniformDataType.Int);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(id);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private void Set(string name, void* value, ShaderUniformDataType type) =>
        Rlgl.SetUniform(Location(name), value, (int)type, 1);

    /// <summary>
    /// A name the variant lacks is kept as -1, which OpenGL ignores when set, so callers may set
    /// uniforms that a variant compiles out.
    /// </summary>
    private int Location(string name)
    {
        if (locations.TryGetValue(name, out var location))
            return location;
        using var text = name.ToUtf8Buffer();
        return locations[name] = Rlgl.GetLocationUniform(id, text.AsPointer());
    }
}

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Copies made on the graphics card, by kind. Each is work that the picture of its first use pays for: a mesh
/// packed and sent (or simplified first), a picture or a bone texture sent, a shader compiled, a portrait drawn.
/// </summary>
public readonly record struct FirstUses(int Meshes, int Pictures, int Bones, int Shaders, int Portraits, int Targets)
{
    public int Total => Meshes + Pictures + Bones + Shaders + Portraits + Targets;

    public static FirstUses operator -(FirstUses after, FirstUses before) =>
        new(
            after.Meshes - before.Meshes,
            after.Pictures - before.Pictures,
            after.Bones - before.Bones,
            after.Shaders - before.Shaders,
            after.Portraits - before.Portraits,
            after.Targets - before.Targets
        );

    /// <summary>Such as "2 meshes, 1 shader"; empty when nothing was made.</summary>
    public override string ToString()
    {
        List<string> parts = [];
        Add(Meshes, "mesh", "meshes");
        Add(Pictures, "picture", "pictures");
        Add(Bones, "bone texture", "bone textures");
        Add(Shaders, "shader", "shaders");
        Add(Portraits, "portrait", "portraits");
        Add(Targets, "render target", "render targets");
        return string.Join(", ", parts);

        void Add(int count, string one, string many)
        {
            if (count > 0)
                parts.Add(FormattableString.Invariant($"{count} {(count == 1 ? one : many)}"));
        }
    }
}

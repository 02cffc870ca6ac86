using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Rig;

/// <summary>The head that faces, hair and hats are made for: a ball about the origin, looking along +z.</summary>
public static class Skull
{
    public const float Radius = 0.62f;
    public const int Sides = 12;

    /// <summary>From the top of the torso up to the centre of the head.</summary>
    public const float Neck = 0.46f;

    /// <summary>Sets a shape that faces +z on the head, so many degrees to the figure's right and upward.</summary>
    public static Solid OnFace(this Solid shape, float right, float up, float lift = 0.01f) =>
        shape.At(0, 0, Radius + lift).Turned(x: -up, y: right);

    /// <summary>A layer over the head between two latitudes: hair, masks, stubble.</summary>
    public static Solid Cover(Color color, float from, float to, float degrees = 360, float lift = 0.04f) =>
        Globe(color, Radius + lift, Sides, from, to, degrees);
}

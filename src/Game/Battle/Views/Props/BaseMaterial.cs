using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>Tints, fades, tiles and scrolls the mesh on its node.</summary>
public sealed class BaseMaterial : Component
{
    private MeshRenderer renderer = null!;

    /// <summary>Seconds until the node is destroyed; 0 for never.</summary>
    public float Life { get; set; }
    public Color TintColor { get; set; } = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>The factor on the tint's alpha, by the game's running time.</summary>
    public Func<float, float> AlphaCurve { get; set; } = _ => 1;
    public Vector2 UVTile { get; set; } = Vector2.One;
    public Vector2 UVSpeed { get; set; }

    protected override void OnStart()
    {
        renderer = Node.Require<MeshRenderer>();
        if (Life > 0)
            Node.Destroy(Life);
    }

    protected override void Update()
    {
        renderer.Tint = TintColor.WithAlpha(TintColor.A * AlphaCurve(Time.Now));
        renderer.UvScale = UVTile;
        renderer.UvOffset += UVSpeed * Time.Delta;
    }
}

using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Art.Effects;

/// <summary>Registers effects as templates named "effect_…", each made of particles, a small model or both.</summary>
internal sealed class EffectCatalog(AssetCatalog catalog)
{
    public static void Register(AssetCatalog catalog)
    {
        var effects = new EffectCatalog(catalog);
        Projectiles.Register(effects);
        Bursts.Register(effects);
        Auras.Register(effects);
    }

    public void Add(string name, params ParticleRecipe[] layers) => Add(name, root => root.AddParticles(layers));

    /// <param name="spin">Degrees a second about each axis.</param>
    public void Add(string name, Func<Solid> model, Vector3 spin = default, params ParticleRecipe[] layers)
    {
        var mesh = new Lazy<Mesh>(() => model().ToMesh());
        Add(
            name,
            root =>
            {
                var part = root.AddPart("Model", mesh.Value, shadow: ShadowMode.None);
                if (spin != default)
                    part.Add(new Spinner(spin));
                if (layers.Length > 0)
                    root.AddParticles(layers);
            }
        );
    }

    public void Add(string name, Action<Node> build) =>
        catalog.AddTemplate(
            $"effect_{name}",
            () =>
            {
                var root = new Node();
                root.Add<EffectView>();
                build(root);
                return root;
            }
        );

    /// <summary>Unlike the interface's rotators, it stops with the battle's clock.</summary>
    private sealed class Spinner(Vector3 degreesPerSecond) : Component
    {
        protected override void Animate() => Node.Rotate(degreesPerSecond * Time.Delta);
    }
}

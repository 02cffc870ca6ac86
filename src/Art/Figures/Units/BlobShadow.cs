namespace RacketRoad.Art.Figures.Units;

/// <summary>Gives a model its soft shadow for as long as this node is active, which is how views switch shadows.</summary>
public sealed class BlobShadow(MeshRenderer model) : Component
{
    protected override void OnEnable() => model.Shadow = ShadowMode.Blob;

    protected override void OnDisable() => model.Shadow = ShadowMode.None;
}

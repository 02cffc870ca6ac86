namespace RacketRoad.Engine.Entities;

/// <summary>Ties a scene node to the entity it shows, and keeps that entity from being reused.</summary>
public sealed class EntityLink : Component
{
    public Entity? Entity { get; private set; }

    public void Link(Entity entity)
    {
        if (Entity is not null)
            throw new InvalidOperationException($"{Node.Name} is already linked to {Entity}.");

        Entity = entity;
        entity.Retain();
    }

    public void Unlink()
    {
        Entity?.Release();
        Entity = null;
    }

    protected override void OnDestroy() => Unlink();
}

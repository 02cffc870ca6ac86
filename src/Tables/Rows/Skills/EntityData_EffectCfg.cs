using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A visual effect: its asset, anchors, sound and flight.</summary>
[Sheet]
public sealed record EntityData_EffectCfg
{
    public int Id { get; init; }

    /// <summary>Asset name of the effect.</summary>
    [Names(Asset.Model)]
    public string Path { get; init; } = "";

    /// <summary>Movement kind of a projectile effect.</summary>
    public int BulletMove { get; init; }

    /// <summary>Effect id played where a projectile hits.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int HitEffect { get; init; }

    /// <summary>Special hit effects: key to Effect id.</summary>
    public IReadOnlyDictionary<int, int> SpecialHitEffect { get; init; } = ImmutableDictionary<int, int>.Empty;

    /// <summary>1: the effect is left out when the player has switched effects off in the settings.</summary>
    public int EffectSwitch { get; init; }
    public float Scale { get; init; }
    public int Type { get; init; }

    /// <summary>Anchor points on the unit where the effect is placed.</summary>
    public IReadOnlyList<int> Position { get; init; } = [];

    /// <summary>Sound played with the effect.</summary>
    [Names(Asset.Sound)]
    public string SoundEffects { get; init; } = "";

    /// <summary>Anchor points on the truck.</summary>
    public IReadOnlyList<int> CarPosition { get; init; } = [];

    /// <summary>Seconds the effect stays.</summary>
    public float KeepTime { get; init; }

    /// <summary>Flight time of a projectile.</summary>
    public float FlyTime { get; init; }

    /// <summary>Gravity of the projectile's arc.</summary>
    public float G { get; init; }
}

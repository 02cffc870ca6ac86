/*
 * Turns the clip's events into effects, using the ids set on the prop. The start, left and right
 * events show a brief effect at an anchor, while the effect event sends a shot across the road.
 * AnchorOf picks the anchor from the effect's configured positions, and an id below 1 is never
 * looked up.
 */
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>An animated prop that does nothing but fire effects.</summary>
public sealed class SummonEffectView : AnimView
{
    private const float EffectSeconds = 1;
    private const float AimHeight = 3;

    // How far across the road a shot flies, by where the prop stands.
    private const float ReachOffBoard = 6;
    private const float ReachFromOuterLane = 26;
    private const float ReachFromInnerLane = 16;
    private const float RowWidth = 4;

    public int CastID { get; set; }
    public int EffID { get; set; }
    public int LeftID { get; set; }
    public int RightID { get; set; }
    public float BulletSpeed { get; set; }
    public Node[] EffPosArr { get; set; } = [];

    /// <summary>
    /// On an outer block the reach is 26, or 22 once GridIdx is at least TrunkCount; on other
    /// blocks it is 16 or 12. Without an entity or a grid place it is 6.
    /// </summary>
    private float Reach =>
        SelfEntity is { HasGridComp: true, GridComp: var place }
            ? (place.BlockIdx is 0 or 2 ? ReachFromOuterLane : ReachFromInnerLane)
                - (place.GridIdx < GameDataMgr.TrunkCount ? 0 : RowWidth)
            : ReachOffBoard;

    /// <summary>
    /// CastID decides both the anchor and whether anything shows; EffID is only the effect shown
    /// there.
    /// </summary>
    protected override void OnHandleAnimStart() => Show(EffID, anchoredLike: CastID);

    protected override void OnHandleAnimLeft() => Show(LeftID, LeftID);

    protected override void OnHandleAnimRight() => Show(RightID, RightID);

    protected override void OnHandleAnimEff()
    {
        if (EffID < 1)
            return;
        var start = AnchorOf(EffID).Position;
        // The end is a world position, not an offset from the start. With a reach of 26, a
        // positive X scale aims at x 22 and a mirrored prop at -26; keeping the start's Z sends
        // the shot straight across.
        var end = new Vector3(Node.LocalScale.X > 0 ? Reach - RowWidth : -Reach, AimHeight, start.Z);
        EffectsManager.Instance.CreateEffects(EffID, start, end, BulletSpeed, GameEntity.NoId, out _);
    }

    private void Show(int id, int anchoredLike)
    {
        if (anchoredLike >= 1)
            EffectsManager.Instance.CreateEffects(id, AnchorOf(anchoredLike), out _, EffectSeconds);
    }

    /// <summary>
    /// Indexes with no entry in EffPosArr are passed over, and the prop's own node serves when none
    /// fits.
    /// </summary>
    private Node AnchorOf(int id) =>
        EntityData_EffectCfgMgr
            .Instance[id]
            .Position.Select(index => EffPosArr.ElementAtOrDefault(index))
            .FirstOrDefault(anchor => anchor is not null)
        ?? Node;
}

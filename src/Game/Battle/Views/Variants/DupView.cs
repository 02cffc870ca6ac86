using RacketRoad.Fight.Skills;
using RacketRoad.Fight.Skills.Casts;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>
/// A unit that can call up duplicates of itself. The fight places them and has them strike; this shows those that
/// stand, playing what the unit plays.
/// </summary>
public sealed class DupView : PlayerView
{
    private int shown;

    public static int MostDups => DuplicateSkill.MostDups;

    /// <summary>The duplicates' models, children of this one.</summary>
    public DuperView[] Dups { get; set; } = [];

    public override void PlayAnim(int paramerId)
    {
        base.PlayAnim(paramerId);
        foreach (var dup in Dups)
            dup.PlayAnim(paramerId);
    }

    public override void StopAnim(int paramerId)
    {
        base.StopAnim(paramerId);
        foreach (var dup in Dups)
            dup.StopAnim(paramerId);
    }

    public override void TriggerAnim(int paramId)
    {
        base.TriggerAnim(paramId);
        foreach (var dup in Dups)
            dup.TriggerAnim(paramId);
    }

    protected override void OnEnable()
    {
        Show(0);
        base.OnEnable();
    }

    protected override void Update()
    {
        var standing = LivingEntity is { HasDuplicatesComp: true, DuplicatesComp: { Shown: true } dups }
            ? Math.Min(dups.Count, Dups.Length)
            : 0;
        if (standing != shown)
            Show(standing);
    }

    protected override void OnHandleAnimRight()
    {
        foreach (var dup in Dups)
        {
            if (dup.IsLive && SelfEntity is { } unit)
                dup.PlayRightEff(unit.GetCastingSkillID());
        }
        base.OnHandleAnimRight();
    }

    private void Show(int count)
    {
        shown = count;
        for (var i = 0; i < Dups.Length; i++)
        {
            if (i < count)
                Dups[i].Node.LocalPosition = DuplicateSkill.PlaceOf(count, i);
            Dups[i].Node.SetActive(i < count);
        }
    }
}

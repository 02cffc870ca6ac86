using RacketRoad.Game.Battle.Views.Previews;

namespace RacketRoad.Game.Battle.Merge.Upgrades;

/// <summary>The stages of the two shows, by their rows in the effect table.</summary>
public enum ShowStage
{
    Upgrade = 3024,
    LevelUp = 3029,
}

/// <summary>Gets a stage ready behind the scenes.</summary>
public static class ShowStages
{
    /// <summary>It stays dark until its show switches it on, which starts its effects.</summary>
    public static void Prepare(this ShowStage stage, Action? ready = null) =>
        HeroViewRootController.Instance.CreateHeroModel(
            EntityData_EffectCfgMgr.Instance[(int)stage].Path,
            ~HeroViewRootController.PreviewMask,
            view =>
            {
                view.Node.SetActive(false);
                ready?.Invoke();
            }
        );
}

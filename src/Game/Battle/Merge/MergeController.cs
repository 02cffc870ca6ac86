namespace RacketRoad.Game.Battle.Merge;

/// <summary>The merge board.</summary>
public sealed partial class MergeController : MonoSingleton<MergeController>
{
    public void Init() { }

    /// <summary>Offers the paid step to the top level, which finishes the merge of the two soldiers.</summary>
    public void SoldierUpGrade(int uidNew, int uidOld) =>
        UILoadManager.Instance.OpenPanel("UISoldierUpGrade", (uidNew, uidOld));
}

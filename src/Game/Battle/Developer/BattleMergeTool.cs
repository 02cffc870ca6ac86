/*
 * Overwrites a save with a test line-up: ChangeSaveData sets the level, replaces the owned units
 * and fills the first formation from PlayerInitSquad. The squad's records are read as they stand,
 * so BattleText.DealString must have built them beforehand.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Battle.Developer;

/// <summary>While one is in the scene, a new player starts at its stage, with its squad and without the tutorial.</summary>
public sealed class BattleMergeTool : Component
{
    public static BattleMergeTool? Instance => Runtime.Find<BattleMergeTool>();

    public int InitStage { get; init; } = 1;

    public required BattleText PlayerInitSquad { get; init; }

    public void ChangeSaveData(SaveData save)
    {
        save.Level = InitStage;
        save.AllGetUnits.Clear();
        Seat(PlayerInitSquad.S, save.FirstFormation.SoldierList);
        Seat(PlayerInitSquad.H, save.FirstFormation.HeroList);
        Settings.SetInt("no_guide", 1);

        void Seat(List<SoldierData> units, List<int> slots)
        {
            slots.Clear();
            foreach (var unit in units)
            {
                // Ids start at 1, and 0 marks an empty slot. Heroes continue the soldiers'
                // numbering: after three soldiers with ids 1 to 3, the first hero gets 4.
                var uid = unit.IsEmpty ? 0 : save.AllGetUnits.Count + 1;
                if (uid != 0)
                    save.AllGetUnits[uid] = unit;
                slots.Add(uid);
            }
        }
    }

    protected override void OnCreate() => Runtime.Set(Instance ?? this);
}

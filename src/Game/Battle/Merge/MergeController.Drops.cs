/*
 * Turns the release of a dragged unit into a change of the army. DropOnBoard finds the frame under
 * the point and hands its place to DropOn, which merges matching soldiers through CompoundUnit and
 * otherwise asks Hub to place or swap them. DropOnBag merges with a card or puts a board unit
 * away. When Hub refuses a merge or an exchange, nothing is logged, played or announced. After a
 * change, AnnounceChange fires the events by which the views catch up.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Merge.Upgrades;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge;

// What a drop does: merge, swap, move, place or put away.
public sealed partial class MergeController
{
    /// <summary>
    /// Serves both as the settings key of the running merge count and as the name of the logged
    /// event.
    /// </summary>
    private const string MergeCountKey = "playerCombineSoldier";
    private const int MergeEffect = 3009;
    private const int TruckAura = 1;
    private const int SquadAura = 2;

    /// <summary>
    /// The numbers go to the log as they stand, so reordering the members would change what is
    /// reported.
    /// </summary>
    private enum Exchange
    {
        OnBoard = 1,
        WithBag,
        FromBag,
        ToBag,
    }

    /// <summary>Lets go of a unit, from the board or the bag, at a point of the world.</summary>
    public void DropOnBoard(GridInfo dragged, Vector3 position)
    {
        // With no active frame under the point, the army stays as it was. The type limits the
        // search to seats for a hero and slots for a soldier.
        if (FrameAt(position, dragged.Data.Type) is { } frame)
            DropOn(frame.Place, dragged);
    }

    /// <summary>Lets go of a unit on a place of the board.</summary>
    public void DropOn(GridInfo target, GridInfo dragged)
    {
        if (target.Uid == dragged.Uid)
            return;
        var kind = dragged.Data.Type;
        if (dragged.Matches(target))
        {
            CompoundUnit(dragged, target);
            return;
        }

        // The last arm also takes a board unit dropped on an empty place: target.Uid is then 0,
        // and the two indexes tell Hub what goes where.
        var moved = (dragged.IsInBag, target.Uid == 0) switch
        {
            (true, true) => Hub.UpUnit(dragged.Uid, target.Index, kind),
            (true, false) => Hub.ExchangeUnit(dragged.Uid, target.Uid, kind),
            _ => Hub.ExchangeUnit(dragged.Uid, target.Uid, dragged.Index, target.Index, kind),
        };
        if (!moved)
            return;
        // A hero counts as WithBag wherever he came from. For soldiers the source decides first:
        // slot to slot is OnBoard even if the target was empty.
        ReportExchange(
            kind.IsHero ? Exchange.WithBag
            : !dragged.IsInBag ? Exchange.OnBoard
            : target.Uid == 0 ? Exchange.FromBag
            : Exchange.WithBag
        );
        if (kind.IsHero || dragged.IsInBag)
            AudioMgr.Instance.PlaySound(kind.IsHero ? Sounds.CapoOnCar : Sounds.SoldierOnCar);
        AnnounceChange();
        if (!kind.IsHero)
            return;
        ListenerType.StartSoldierCheered.Fire(target.Index);
        HeroBuffEffect(dragged.Data, target.Index, goIntoBattle: dragged.IsInBag);
    }

    /// <summary>Lets go of a unit over the bag.</summary>
    /// <param name="card">The unit of the card under the pointer, or 0.</param>
    public void DropOnBag(GridInfo dragged, int card)
    {
        // With no card under the pointer the uid is 0, and a board unit then falls through to
        // being put away.
        var target = GridInfo.InBag(card);
        // The last soldier on the board may not leave it, not even to merge with a matching card.
        // A board soldier of the highest level skips the merge and goes to the bag, while a bag
        // unit over a card it does not match stays put.
        if (!dragged.IsInBag && !dragged.Data.IsHero && Hub.PlatformData.Soldiers.Count(uid => uid != 0) <= 1)
            UIHelp.Toast(Texts.Uihelp.LastSoldier);
        else if (dragged.Matches(target) && (dragged.IsInBag || dragged.Data.Level < ConstValue.SoldierMaxLevel))
            CompoundUnit(dragged, target);
        else if (!dragged.IsInBag)
        {
            Hub.DownUnit(dragged.Uid);
            ReportExchange(dragged.Data.IsHero ? Exchange.WithBag : Exchange.ToBag);
            AudioMgr.Instance.PlaySound(Sounds.InBarracks);
            AnnounceChange();
        }
    }

    /// <summary>Two soldiers of level 8 are to merge, which has a price: the upgrade panel offers it.</summary>
    private static void SoldierUpGrade(int uidNew, int uidOld) =>
        UILoadManager.Instance.OpenPanel(new UISoldierUpGradeData { NewUid = uidNew, OldUid = uidOld });

    /// <summary>Tells trucks, seats, bag and counters that the units have changed.</summary>
    public static void AnnounceChange()
    {
        // Null stands where a purchase passes the one slot it filled. UpdateTeamHero also makes
        // this controller refresh its frames, so halos follow soldier changes too.
        ListenerType.OnUpdateSoldierCard.Fire();
        ListenerType.OnUpdateHeroCard.Fire();
        ListenerType.UpdateTeamSoldier.Fire(null);
        ListenerType.UpdateTeamHero.Fire(null);
        ListenerType.OnUpdateBattlePower.Fire();
        ListenerType.OnUpdateArmyNum.Fire();
    }

    /// <summary>The books of a merge that has happened: journal and quests.</summary>
    public static void RecordMerge(int consumedUid, SoldierData consumed, int raisedUid, SoldierData raised)
    {
        GameSecurityMgr.Instance.AddRecord(Protocol.ResourceChangeType.Reduce, consumedUid, consumed);
        GameSecurityMgr.Instance.AddRecord(Protocol.ResourceChangeType.Add, raisedUid, raised);
        Hub.DailyQuestData.UpdateState(QuestType.UpSoldier, 1);
        // The level reached is one above the consumed soldier's: two of level 3 count as a level
        // 4.
        DailyQuestData.UpSoldierLevel(consumed.Level + 1, 1);
    }

    private static void ReportExchange(Exchange kind) =>
        ZetSdk.LogEvent(Sounds.PositionExchange, ("exchangeType", (int)kind));

    /// <summary>
    /// The dragged unit is used up and the target keeps its uid, one level higher.
    /// </summary>
    private static void CompoundUnit(GridInfo dragged, GridInfo target)
    {
        if (!Hub.CompoundUnit(dragged.Uid, target.Uid))
            return;
        // Read again after the merge, because target was filled in before it.
        var merged = Hub.GetSoldier(target.Uid);
        RecordMerge(dragged.Uid, dragged.Data, target.Uid, target.Data);
        Settings.SetInt(MergeCountKey, Settings.GetInt(MergeCountKey) + 1);
        // Gives 1 for board to board, 2 for board to bag, 3 for bag to board and 4 for bag to bag.
        var combineType = 1 + (dragged.IsInBag ? 2 : 0) + (target.IsInBag ? 1 : 0);
        ZetSdk.LogEvent(
            MergeCountKey,
            ("level", Hub.PlayerData.Stage),
            ("soldier", merged.SoldierId),
            ("soldierLevel", merged.Level),
            ("combineType", combineType)
        );
        ShowMergeEffect(merged, target);
        AudioMgr.Instance.PlaySound(Sounds.Merge);
        AnnounceChange();
    }

    /// <summary>A level that a kind of soldier reaches for the first time gets a show; any other, a burst on the slot.</summary>
    private static void ShowMergeEffect(SoldierData merged, GridInfo target)
    {
        var celebrated = Hub.SoldierMergeEffect;
        // A kind without an entry counts as level 1, so its first level 2 is celebrated. If 3 is
        // stored, the first level 4 gets the show and stores 4; the next level 4 only gets a
        // burst, or nothing in the bag.
        if (merged.Level > celebrated.GetValueOrDefault(merged.SoldierId, 1))
        {
            celebrated[merged.SoldierId] = merged.Level;
            Hub.SoldierMergeEffect = celebrated;
            Hub.SaveData();
            UISoldierLevelUpShow.Celebrate(merged);
        }
        else if (!target.IsInBag)
            EffectsManager.Instance.SpawnEffect(MergeEffect, TeamPos.Instance.GetGridPosById(target.Index), 1);
    }

    /// <summary>
    /// A truck aura plays on each placement, a swap between trucks included. A squad aura plays
    /// only when the hero comes from the bag, once on each slot whose soldier it names.
    /// </summary>
    public static void HeroBuffEffect(SoldierData hero, int teamId, bool goIntoBattle)
    {
        if (
            EntityData_BattleBuffCfgMgr.Instance.GetDataByID(EntityData_HeroCfgMgr.Instance[hero.SoldierId].BuffId)
            is not { } aura
        )
            return;
        if (aura.Type == TruckAura)
            EffectsManager.Instance.SpawnEffect(aura.EffectId, AnchorOf(teamId), 1);
        if (aura.Type != SquadAura || !goIntoBattle)
            return;
        foreach (var (slot, uid) in Hub.PlatformData.Soldiers.Index())
        {
            if (aura.SoldierId.Contains(Hub.GetSoldier(uid).SoldierId))
                EffectsManager.Instance.SpawnEffect(aura.EffectId, TeamPos.Instance.GetGridPosById(slot), 1);
        }
    }
}

using System.Text.Json.Nodes;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Union;

namespace RacketRoad.Playtest.Monkey;

/// <summary>What must hold whatever the player does. Each check throws on the first broken rule.</summary>
public static class Invariants
{
    public static void Check(TestGame game)
    {
        if (BrokenRules(game.Hub).FirstOrDefault() is { } rule)
            throw game.Failure(rule);
    }

    /// <summary>Nothing of a battle is left over while the home map takes taps.</summary>
    public static void CheckHome(TestGame game)
    {
        if (!game.CanTap("UIMainMap/BtnBattle"))
            return;
        if (
            StageManager.IsFighting
            || Time.Scale != 1
            || Time.Pace != 1
            || game.IsShowing<UIBattleLayer>()
            || game.IsShowing<UIBattleArrange>()
        )
            throw game.Failure(
                $"A battle goes on at home: fighting {StageManager.IsFighting}, speed {Time.Scale}, pace {Time.Pace}."
            );
    }

    /// <summary>The save was read as it was written, without falling back on a copy.</summary>
    public static void CheckLoaded(TestGame game)
    {
        var (health, outcome) = (game.Runtime.Store.Health, game.Hub.LoadOutcome);
        if (health != StoreHealth.Sound || outcome is not (LoadOutcome.Loaded or LoadOutcome.NewPlayer))
            throw game.Failure($"The save was damaged: the store is {health}, the record {outcome}.");
        Check(game);
    }

    /// <summary>
    /// Restarts the game, which must find on the disk the whole record as it stood on quitting, and come back with what
    /// the player had then.
    /// </summary>
    public static void CheckRestart(TestGame game, TimeSpan away)
    {
        string[] before = [];
        var record = "";
        // After the game's own handlers, which put the record on the disk.
        App.Instance.Quitting += () =>
        {
            before = [.. Possessions(game.Hub)];
            record = SaveJson.Write(game.Hub.GetSaveData());
        };
        game.Restart(away, waitForHome: false);
        CheckStored(game, record);
        game.WaitUntil(() => GameDataMgr.Existing is not null, what: "the save to load");
        string[] after = [.. Possessions(game.Hub)];
        var (lost, gained) = (string.Join(", ", before.Except(after)), string.Join(", ", after.Except(before)));
        if (lost.Length + gained.Length > 0)
            throw game.Failure($"A restart turned [{lost}] into [{gained}].");
        game.WaitForHome();
        CheckLoaded(game);
    }

    /// <summary>
    /// The record that the new start finds on the disk, read as the game reads it, is the one the game quit with, key
    /// by key: a key that is not kept, or not read back as it was written, differs.
    /// </summary>
    private static void CheckStored(TestGame game, string record)
    {
        game.Runtime.Activate();
        var stored = Settings.GetString(SaveStore.Key);
        var reloaded = stored.Length == 0 ? "{}" : SaveJson.Write(SaveJson.Read(stored));
        var (was, found) = (JsonNode.Parse(record)!.AsObject(), JsonNode.Parse(reloaded)!.AsObject());
        var differing = was.Select(pair => pair.Key)
            .Union(found.Select(pair => pair.Key))
            .Where(key => !JsonNode.DeepEquals(was[key], found[key]))
            .Select(key => $"{key}: {Shorten(was[key])} became {Shorten(found[key])}")
            .ToList();
        if (differing.Count > 0)
            throw game.Failure($"The save read back after quitting differs: {string.Join("; ", differing)}.");

        static string Shorten(JsonNode? value) =>
            value?.ToJsonString() is { } text ? (text.Length > 200 ? text[..200] + "…" : text) : "nothing";
    }

    private static IEnumerable<string> BrokenRules(GameDataMgr hub)
    {
        foreach (var (what, left) in Balances(hub).Where(balance => balance.Left < 0))
            yield return $"The balance of {what} is {left}.";

        // A unit that stands in no slot is in the bag, so none can be nowhere.
        var units = hub.GetAllGetUnits();
        HashSet<int> placed = [];
        foreach (var kind in (SoldierType[])[SoldierType.Soldier, SoldierType.Hero])
        {
            foreach (var uid in hub.PlatformData.Slots(kind).Where(uid => uid != 0))
            {
                if (!placed.Add(uid))
                    yield return $"Unit {uid} is in two places.";
                if (!units.TryGetValue(uid, out var unit) || unit.IsHero != kind.IsHero)
                    yield return $"Unit {uid} is on the board, but is no {(kind.IsHero ? "hero" : "soldier")} of the army.";
            }
        }

        HashSet<int> heroes = [];
        foreach (var (uid, unit) in units)
        {
            if (unit.IsEmpty || unit.Level < 1 || unit.FragmentCount < 0)
                yield return $"Unit {uid} is {unit}.";
            if (unit.IsHero && !heroes.Add(unit.SoldierId))
                yield return $"Hero {unit.SoldierId} is owned twice.";
        }
    }

    /// <summary>
    /// What the player holds and spends, and what is left of each daily allowance, as the save keeps them (the world
    /// boss's challenges as the server last told them): none may fall below zero. A count of uses stands as the uses
    /// left where its day's allowance is fixed, and as itself where it is not.
    /// </summary>
    private static IEnumerable<(string What, long Left)> Balances(GameDataMgr hub)
    {
        foreach (var item in hub.ItemListData.ItemList.Values)
            yield return ($"item {item.ItemId}", item.Num);
        var record = hub.GetSaveData();
        yield return ("lucky points", record.DrawSoldierLucky);

        var arena = record.Part<ArenaSave>();
        yield return ("arena tickets", arena.ArenaTicket);
        yield return ("arena tickets left to buy today", arena.ArenaAddTicket);
        if (Game.Features.WorldBoss.WorldBossData.Existing?.BossInfo is { } boss)
            yield return ("world boss challenges", boss.LeftTimes);
        yield return ("union member battles", record.Part<UnionSave>().UnionBattleMemberNum);

        var events = record.Part<EventsSave>();
        yield return ("battle pass medals", events.BrontaMedels);
        foreach (var (day, spins) in events.LuckyDrawCount)
            yield return ($"lucky wheel spins of day {day}", spins);

        var recruiting = record.Part<RecruitingSave>();
        yield return ("tavern experience", recruiting.DrawHeroTimes);
        (string Kind, StageBoxAd Ad)[] boxAds =
        [
            ("hero", recruiting.HeroStageBoxAd),
            ("soldier", recruiting.SoldierStageBoxAd),
        ];
        foreach (var (kind, ad) in boxAds)
        {
            yield return ($"{kind} box advertisements watched", ad.AdCnt);
            yield return (
                $"{kind} box advertisements left today",
                Game.Features.Recruiting.Boxes.BoxShelf.AdsPerDay - ad.AdCnt
            );
        }

        var shop = record.Part<ShopSave>();
        foreach (var (id, purchases) in shop.IapItemPurchased)
            yield return ($"purchases of shop offer {id}", purchases);
        yield return ("cash boosts used today", shop.CashBoost.TodayUseTimes);
        yield return (
            "cash boosts left today",
            Game.Features.Shop.Packs.CashBoostData.DailyUses - shop.CashBoost.TodayUseTimes
        );
        var select = shop.DailySelect;
        yield return ("daily gifts left to claim", 1 - select.BuyCount1);
        yield return ("daily selection buys of the second slot", select.BuyCount2);
        yield return ("daily selection buys of the third slot", select.BuyCount3);
    }

    private static IEnumerable<string> Possessions(GameDataMgr hub) =>
        [
            $"stage {hub.PlayerData.Stage}",
            $"soldiers {string.Join(' ', hub.PlatformData.Soldiers)}",
            $"heroes {string.Join(' ', hub.PlatformData.Heroes)}",
            .. hub.ItemListData.ItemList.Values.Select(item => $"item {item.ItemId} x {item.Num}"),
            .. hub.GetAllGetUnits().Select(unit => $"unit {unit.Key} {unit.Value}"),
        ];
}

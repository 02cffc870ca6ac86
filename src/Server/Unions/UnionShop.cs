using System.Security.Cryptography;

namespace RacketRoad.Server.Unions;

/// <summary>
/// Each player's union shop: one good a cell, drawn by weight from the cell's rows of the shop sheet, renewed at every
/// 00:00 UTC and whenever the player pays for a new draw, each sold up to its limit in between. The coins of a purchase
/// and the gems of a paid draw are the game's to take once the server has agreed.
/// </summary>
internal sealed class UnionShop
{
    /// <summary>The shop renews itself with the union's other daily counters, at each 00:00 UTC.</summary>
    public const long RefreshSeconds = 86400;

    private readonly Dictionary<int, EntityData_UnionShopCfg> goods;
    private readonly List<List<EntityData_UnionShopCfg>> cells;

    public UnionShop(TableSet tables)
    {
        goods = tables.UnionShop.Rows.ToDictionary(row => row.ID);
        cells =
        [
            .. tables.UnionShop.Rows.GroupBy(row => row.GridID).OrderBy(cell => cell.Key).Select(cell => cell.ToList()),
        ];
    }

    /// <summary>The offer as it stands, drawn anew when its day is over or when the player paid for it.</summary>
    public GetGuildShopDataResponse Offer(Call call, bool isHandRefresh)
    {
        RefuseOutsiders(call);
        var refreshesAt = Current(call);
        if (isHandRefresh)
            Draw(call);
        var reply = new GetGuildShopDataResponse { NextRefreshTime = refreshesAt, CurTime = call.Now };
        reply.DataList.Add(
            call.Db.Query(
                $"SELECT exchange_id, bought FROM guild_shop_goods WHERE uid = {call.Uid} ORDER BY place",
                row => Row((int)(long)row["exchange_id"], (int)(long)row["bought"])
            )
        );
        return reply;
    }

    /// <summary>
    /// Counts a purchase of a good of the offer, by a write that checks the limit itself, so that two purchases at once
    /// never sell it over its limit.
    /// </summary>
    public ExchangeGuildShopResponse Buy(Call call, int exchangeId)
    {
        RefuseOutsiders(call);
        Current(call);
        Refusal.Unless(goods.TryGetValue(exchangeId, out var good), ErrorCode.ErrorGuildShopIdNot);
        var held = call.Db.Number(
            $"SELECT count(*) FROM guild_shop_goods WHERE uid = {call.Uid} AND exchange_id = {exchangeId}"
        );
        Refusal.Unless(held == 1, ErrorCode.ErrorGuildShopIdNot);
        var sold = call.Db.Execute(
            $"""
            UPDATE guild_shop_goods SET bought = bought + 1
            WHERE uid = {call.Uid} AND exchange_id = {exchangeId} AND bought < {good!.Limit}
            """
        );
        Refusal.Unless(sold == 1, ErrorCode.ErrorGuildShopLimit);
        var bought = call.Db.Number(
            $"SELECT bought FROM guild_shop_goods WHERE uid = {call.Uid} AND exchange_id = {exchangeId}"
        );
        return new ExchangeGuildShopResponse
        {
            Info = new GuildShopDataExchange { ExchangeId = exchangeId, IsExchange = bought >= good.Limit },
        };
    }

    private static void RefuseOutsiders(Call call) =>
        Refusal.Unless(call.Db.MembershipOf(call.Uid) is not null, ErrorCode.ErrorGuildNot);

    /// <summary>When the player's offer renews; a first offer, or one whose day is over, is drawn now.</summary>
    private long Current(Call call)
    {
        var refreshesAt = call
            .Db.Query($"SELECT refreshes_at FROM guild_shops WHERE uid = {call.Uid}", row => (long)row[0])
            .SingleOrDefault();
        // An offer of a good that the sheet no longer has is drawn anew, as if its day were over.
        var isKnown = call
            .Db.Query($"SELECT exchange_id FROM guild_shop_goods WHERE uid = {call.Uid}", row => (int)(long)row[0])
            .TrueForAll(goods.ContainsKey);
        if (refreshesAt > call.Now && isKnown)
            return refreshesAt;
        if (refreshesAt <= call.Now)
            refreshesAt = call.Now - call.Now % RefreshSeconds + RefreshSeconds;
        call.Db.Execute(
            $"""
            INSERT INTO guild_shops (uid, refreshes_at) VALUES ({call.Uid}, {refreshesAt})
            ON CONFLICT (uid) DO UPDATE SET refreshes_at = excluded.refreshes_at
            """
        );
        Draw(call);
        return refreshesAt;
    }

    /// <summary>One good a cell, each by its weight among the cell's rows; nothing of the old offer is left bought.</summary>
    private void Draw(Call call)
    {
        call.Db.Execute($"DELETE FROM guild_shop_goods WHERE uid = {call.Uid}");
        for (var place = 0; place < cells.Count; place++)
        {
            var good = Pick(cells[place]);
            call.Db.Execute(
                $"""
                INSERT INTO guild_shop_goods (uid, exchange_id, place, bought)
                VALUES ({call.Uid}, {good.ID}, {place}, 0)
                """
            );
        }
    }

    private static EntityData_UnionShopCfg Pick(List<EntityData_UnionShopCfg> cell)
    {
        var roll = RandomNumberGenerator.GetInt32(cell.Sum(row => row.Weight));
        foreach (var row in cell)
        {
            roll -= row.Weight;
            if (roll < 0)
                return row;
        }
        return cell[^1];
    }

    /// <summary>A good of the offer as the shop page shows it; sold out once bought up to its limit.</summary>
    private GuildShopData Row(int exchangeId, int bought)
    {
        var good = goods[exchangeId];
        return new GuildShopData
        {
            ExchangeId = exchangeId,
            ItemId = good.ItemID,
            ItemNum = good.ItemNum,
            Cost = good.Cost,
            IsExchange = bought >= good.Limit,
        };
    }
}

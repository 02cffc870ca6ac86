using RacketRoad.Server.Accounts;
using RacketRoad.Server.Arena;

namespace RacketRoad.Server.Storage;

/// <summary>
/// The history of the database's tables, in SQLite's words, which <see cref="Dialect.Schema"/> gives PostgreSQL in its
/// own. To change them, append a step; never edit an old one.
/// </summary>
internal static class Migrations
{
    private static readonly Step[] Steps =
    [
        """
            CREATE TABLE calendar (first_season_start INTEGER NOT NULL) STRICT;

            CREATE TABLE players (
                num_id INTEGER PRIMARY KEY,
                uid TEXT NOT NULL UNIQUE,
                local_id TEXT NOT NULL UNIQUE,
                name TEXT NOT NULL,
                icon TEXT NOT NULL,
                client_version TEXT NOT NULL,
                created_at INTEGER NOT NULL,
                login_at INTEGER NOT NULL,
                level INTEGER NOT NULL DEFAULT 1,
                stage_won INTEGER NOT NULL DEFAULT 0,
                full_star_heroes INTEGER NOT NULL DEFAULT 0,
                cups INTEGER NOT NULL DEFAULT 0,
                battle_power INTEGER NOT NULL DEFAULT 0,
                guild_id INTEGER NOT NULL DEFAULT 0
            ) STRICT;

            CREATE TABLE holdings (
                uid TEXT PRIMARY KEY REFERENCES players (uid),
                reported_at INTEGER NOT NULL,
                snapshot BLOB NOT NULL
            ) STRICT;

            CREATE TABLE mails (
                id INTEGER PRIMARY KEY,
                uid TEXT NOT NULL REFERENCES players (uid),
                title TEXT NOT NULL,
                content TEXT NOT NULL,
                items TEXT NOT NULL,
                sent_at INTEGER NOT NULL,
                expires_at INTEGER NOT NULL,
                is_read INTEGER NOT NULL DEFAULT 0,
                is_deleted INTEGER NOT NULL DEFAULT 0
            ) STRICT;
            CREATE INDEX mails_by_player ON mails (uid);

            CREATE TABLE orders (
                token_hash BLOB PRIMARY KEY,
                uid TEXT NOT NULL REFERENCES players (uid),
                order_id TEXT NOT NULL,
                sku TEXT NOT NULL,
                checked_at INTEGER NOT NULL
            ) STRICT;

            CREATE TABLE error_reports (
                id INTEGER PRIMARY KEY,
                received_at INTEGER NOT NULL,
                report TEXT NOT NULL
            ) STRICT;
            """,
        // The server's own letters are worded in the reader's language; the welcome mails sent before were not.
        """
            ALTER TABLE mails ADD COLUMN letter TEXT NOT NULL DEFAULT '';
            UPDATE mails SET letter = 'welcome' WHERE title IN ('Welcome to the road, Boss', '欢迎上路，老大');
            """,
        // Work that must happen once however many servers share the database, by name.
        """
            CREATE TABLE done_once (name TEXT PRIMARY KEY) STRICT;
            """,
        // A device proves who it is with the secret that its sign-in gave it; only the secret's hash is kept. A secret
        // is proven once a request has carried it, which shows that the device received it.
        """
            CREATE TABLE sessions (
                uid TEXT PRIMARY KEY REFERENCES players (uid),
                secret_hash TEXT NOT NULL,
                issued_at INTEGER NOT NULL,
                proven INTEGER NOT NULL DEFAULT 0
            ) STRICT;
            """,
        // The arena: a record per player and per gang of the house, which has no account; the battle log of both sides.
        """
            CREATE TABLE arena_players (
                id INTEGER PRIMARY KEY,
                uid TEXT UNIQUE REFERENCES players (uid),
                name TEXT NOT NULL,
                icon TEXT NOT NULL,
                region INTEGER NOT NULL,
                cups INTEGER NOT NULL,
                best_rank INTEGER NOT NULL DEFAULT 0,
                power INTEGER NOT NULL DEFAULT 0,
                team BLOB,
                challenging INTEGER NOT NULL DEFAULT 0,
                joined_at INTEGER NOT NULL
            ) STRICT;
            CREATE INDEX arena_players_by_cups ON arena_players (cups, id);

            CREATE TABLE arena_records (
                id INTEGER PRIMARY KEY,
                owner INTEGER NOT NULL REFERENCES arena_players (id),
                opponent INTEGER NOT NULL REFERENCES arena_players (id),
                opponent_cups INTEGER NOT NULL,
                opponent_power INTEGER NOT NULL,
                is_win INTEGER NOT NULL,
                cup_change INTEGER NOT NULL,
                is_defence INTEGER NOT NULL,
                fought_at INTEGER NOT NULL
            ) STRICT;
            CREATE INDEX arena_records_by_owner ON arena_records (owner, id);
            """,
        // The rankings read the arena in their own order, cups down then the older record first, within a region or
        // across all; the pool reads outward from a player's cups among those with a team. So each costs the rows it
        // gives, however many records there are, and a record that never saved a team is never read by the pool.
        """
            DROP INDEX arena_players_by_cups;
            CREATE INDEX arena_players_ranked ON arena_players (cups DESC, id);
            CREATE INDEX arena_players_by_region ON arena_players (region, cups DESC, id);
            CREATE INDEX arena_teams_rising ON arena_players (cups, id) WHERE team IS NOT NULL;
            CREATE INDEX arena_teams_falling ON arena_players (cups DESC, id) WHERE team IS NOT NULL;
            """,
        // A request is counted against the account whose secret it carries, found by the secret alone before its body
        // is read.
        """
            CREATE INDEX sessions_by_secret ON sessions (secret_hash);
            """,
        // The server counts the day's challenge tickets, remembers the rivals that it offered each player, and keeps
        // every challenge from the moment its formation is committed: the seed, both teams as they were, the result.
        """
            ALTER TABLE arena_players ADD COLUMN ticket_day INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE arena_players ADD COLUMN tickets_spent INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE arena_players ADD COLUMN pass_tickets INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE arena_players ADD COLUMN bought_tickets INTEGER NOT NULL DEFAULT 0;

            CREATE TABLE arena_offers (
                owner INTEGER NOT NULL REFERENCES arena_players (id),
                rival INTEGER NOT NULL REFERENCES arena_players (id),
                PRIMARY KEY (owner, rival)
            ) STRICT;

            CREATE TABLE arena_fights (
                id INTEGER PRIMARY KEY,
                attacker INTEGER NOT NULL REFERENCES arena_players (id),
                defender INTEGER NOT NULL REFERENCES arena_players (id),
                seed INTEGER NOT NULL,
                formation BLOB NOT NULL,
                rival_team BLOB NOT NULL,
                started_at INTEGER NOT NULL,
                ended_at INTEGER,
                is_win INTEGER,
                cup_change INTEGER,
                defender_loss INTEGER
            ) STRICT;
            CREATE INDEX arena_fights_open ON arena_fights (attacker) WHERE ended_at IS NULL;
            CREATE INDEX arena_fights_by_pair ON arena_fights (defender, attacker, ended_at);
            """,
        // New accounts and arena records take their numbers from a sequence rather than by reading the highest, which
        // every sign-in at once waited on. SQLite runs one transaction at a time and needs none.
        new(
            Sqlite: "",
            Postgres: $"""
            SELECT setval(pg_get_serial_sequence('players', 'num_id'),
                (SELECT coalesce(max(num_id), {PlayerStore.FirstNumId - 1}) FROM players));
            SELECT setval(pg_get_serial_sequence('arena_players', 'id'),
                (SELECT coalesce(max(id), {ArenaStore.FirstId - 1}) FROM arena_players));
            """
        ),
        // The unions: each with its settings and the score of each season, its members with their jobs (the house's
        // gangs among them, which have no account, so a member is known by its arena record), the applications that
        // wait, and when each player last left one.
        """
            CREATE TABLE guilds (
                id INTEGER PRIMARY KEY,
                name TEXT NOT NULL UNIQUE,
                abbr TEXT NOT NULL DEFAULT '',
                icon INTEGER NOT NULL,
                lang INTEGER NOT NULL,
                notice TEXT NOT NULL DEFAULT '',
                pass INTEGER NOT NULL DEFAULT 0,
                join_condition INTEGER NOT NULL DEFAULT 0,
                level INTEGER NOT NULL DEFAULT 1,
                exp INTEGER NOT NULL DEFAULT 0,
                group_id INTEGER NOT NULL,
                house_pace INTEGER NOT NULL DEFAULT 0,
                founded_at INTEGER NOT NULL
            ) STRICT;

            CREATE TABLE guild_members (
                uid TEXT PRIMARY KEY,
                arena_id INTEGER NOT NULL UNIQUE REFERENCES arena_players (id),
                guild_id INTEGER NOT NULL REFERENCES guilds (id),
                job INTEGER NOT NULL,
                joined_at INTEGER NOT NULL,
                claimed_at INTEGER NOT NULL
            ) STRICT;
            CREATE INDEX guild_members_by_guild ON guild_members (guild_id);

            CREATE TABLE guild_applications (
                guild_id INTEGER NOT NULL REFERENCES guilds (id),
                uid TEXT NOT NULL REFERENCES players (uid),
                applied_at INTEGER NOT NULL,
                PRIMARY KEY (guild_id, uid)
            ) STRICT;
            CREATE INDEX guild_applications_by_player ON guild_applications (uid);

            CREATE TABLE guild_scores (
                guild_id INTEGER NOT NULL REFERENCES guilds (id),
                season INTEGER NOT NULL,
                score INTEGER NOT NULL,
                PRIMARY KEY (guild_id, season)
            ) STRICT;

            ALTER TABLE players ADD COLUMN left_guild_at INTEGER NOT NULL DEFAULT 0;
            """,
        // Union ids are shown and searched for, so they start at four digits on both engines.
        new(
            Sqlite: "",
            Postgres: $"""
            SELECT setval(pg_get_serial_sequence('guilds', 'id'), {Unions.UnionStore.FirstId - 1});
            """
        ),
        // Arena seasons: each player's final cups and place in every season that closed, with whether its reward was
        // taken; the ranking as it stood at the close; and when the house's gangs last raided each player.
        """
            CREATE TABLE arena_rewards (
                owner INTEGER NOT NULL REFERENCES arena_players (id),
                season INTEGER NOT NULL,
                cups INTEGER NOT NULL,
                rank_num INTEGER NOT NULL,
                claimed INTEGER NOT NULL DEFAULT 0,
                started_at INTEGER NOT NULL,
                ended_at INTEGER NOT NULL,
                PRIMARY KEY (owner, season)
            ) STRICT;

            CREATE TABLE arena_season_ranks (
                season INTEGER NOT NULL,
                place INTEGER NOT NULL,
                fighter INTEGER NOT NULL REFERENCES arena_players (id),
                name TEXT NOT NULL,
                icon TEXT NOT NULL,
                cups INTEGER NOT NULL,
                power INTEGER NOT NULL,
                PRIMARY KEY (season, place)
            ) STRICT;

            ALTER TABLE arena_players ADD COLUMN raided_at INTEGER NOT NULL DEFAULT 0;
            """,
        // The world boss: each player's tickets of the day, damage by round with its claim, the challenges from their
        // beginning, and the exchange shop's purchases by round.
        """
            CREATE TABLE boss_tickets (
                uid TEXT PRIMARY KEY REFERENCES players (uid),
                day INTEGER NOT NULL,
                spent INTEGER NOT NULL
            ) STRICT;

            CREATE TABLE boss_entries (
                uid TEXT NOT NULL REFERENCES players (uid),
                round INTEGER NOT NULL,
                damage INTEGER NOT NULL,
                best_fight INTEGER NOT NULL,
                hero_id INTEGER NOT NULL,
                hero_level INTEGER NOT NULL,
                claimed INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (uid, round)
            ) STRICT;
            CREATE INDEX boss_entries_by_damage ON boss_entries (round, damage);

            CREATE TABLE boss_fights (
                id INTEGER PRIMARY KEY,
                uid TEXT NOT NULL REFERENCES players (uid),
                round INTEGER NOT NULL,
                seed INTEGER NOT NULL,
                formation BLOB NOT NULL,
                started_at INTEGER NOT NULL,
                ended_at INTEGER,
                reported_damage INTEGER,
                damage INTEGER
            ) STRICT;
            CREATE INDEX boss_fights_open ON boss_fights (uid) WHERE ended_at IS NULL;

            CREATE TABLE boss_exchanges (
                uid TEXT NOT NULL REFERENCES players (uid),
                round INTEGER NOT NULL,
                exchange_id INTEGER NOT NULL,
                bought INTEGER NOT NULL,
                PRIMARY KEY (uid, round, exchange_id)
            ) STRICT;
            """,
        // The unions' chat: each group's history, numbered from 1, each message as the members receive it.
        """
            CREATE TABLE chat_messages (
                group_id INTEGER NOT NULL,
                seq INTEGER NOT NULL,
                sent_at INTEGER NOT NULL,
                body BLOB NOT NULL,
                PRIMARY KEY (group_id, seq)
            ) STRICT;
            """,
        // The unions' quests of each week with what each member reported of them, and the level chests that each
        // player took, once for an account whatever union it is in.
        """
            CREATE TABLE guild_quests (
                guild_id INTEGER NOT NULL REFERENCES guilds (id),
                week INTEGER NOT NULL,
                quest_id INTEGER NOT NULL,
                progress INTEGER NOT NULL,
                claimed INTEGER NOT NULL,
                PRIMARY KEY (guild_id, week, quest_id)
            ) STRICT;

            CREATE TABLE guild_quest_reports (
                guild_id INTEGER NOT NULL REFERENCES guilds (id),
                week INTEGER NOT NULL,
                quest_id INTEGER NOT NULL,
                uid TEXT NOT NULL,
                last_fight INTEGER NOT NULL,
                day INTEGER NOT NULL,
                day_count INTEGER NOT NULL,
                PRIMARY KEY (guild_id, week, quest_id, uid)
            ) STRICT;

            CREATE TABLE guild_level_chests (
                uid TEXT NOT NULL,
                level INTEGER NOT NULL,
                claimed_at INTEGER NOT NULL,
                PRIMARY KEY (uid, level)
            ) STRICT;
            """,
        // The unions' seasons and shop: each closed season's ranking as it ended, each member's reward row of it with
        // whether it was taken, and each player's union shop offer with the day it renews and what was bought of it.
        """
            CREATE TABLE guild_season_ranks (
                season INTEGER NOT NULL,
                place INTEGER NOT NULL,
                guild_id INTEGER NOT NULL,
                name TEXT NOT NULL,
                abbr TEXT NOT NULL,
                icon INTEGER NOT NULL,
                level INTEGER NOT NULL,
                members INTEGER NOT NULL,
                score INTEGER NOT NULL,
                PRIMARY KEY (season, place)
            ) STRICT;

            CREATE TABLE guild_season_rewards (
                uid TEXT NOT NULL REFERENCES players (uid),
                season INTEGER NOT NULL,
                guild_id INTEGER NOT NULL,
                rank_num INTEGER NOT NULL,
                score INTEGER NOT NULL,
                claimed INTEGER NOT NULL DEFAULT 0,
                started_at INTEGER NOT NULL,
                ended_at INTEGER NOT NULL,
                PRIMARY KEY (uid, season)
            ) STRICT;

            CREATE TABLE guild_shops (
                uid TEXT PRIMARY KEY REFERENCES players (uid),
                refreshes_at INTEGER NOT NULL
            ) STRICT;

            CREATE TABLE guild_shop_goods (
                uid TEXT NOT NULL REFERENCES players (uid),
                exchange_id INTEGER NOT NULL,
                place INTEGER NOT NULL,
                bought INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (uid, exchange_id)
            ) STRICT;
            """,
        // A boss challenge keeps the player's evades with its report, for its replay.
        """
            ALTER TABLE boss_fights ADD COLUMN evades BLOB;
            """,
        // A boss challenge keeps the pool's hit points as it began, which pick the boss's weapons in its replay.
        """
            ALTER TABLE boss_fights ADD COLUMN pool_left INTEGER;
            ALTER TABLE boss_fights ADD COLUMN pool_size INTEGER;
            """,
    ];

    /// <summary>Runs the steps that the database has not seen, and returns how many there were.</summary>
    public static int Apply(Transaction db)
    {
        var done = (int)db.Dialect.SchemaVersion(db);
        if (done > Steps.Length)
            throw new IOException(
                $"The database was written by a newer version of the server: its tables are at step {done}, this server knows {Steps.Length}."
            );
        for (var step = done; step < Steps.Length; step++)
        {
            if (db.Dialect.Schema(Steps[step]) is { Length: > 0 } script)
                db.RunScript(script);
            db.Dialect.SetSchemaVersion(db, step + 1);
        }
        return Steps.Length - done;
    }

    /// <summary>A step of the history, in SQLite's words, and in PostgreSQL's where they are not a translation.</summary>
    internal sealed record Step(string Sqlite, string? Postgres = null)
    {
        public static implicit operator Step(string sqlite) => new(sqlite);
    }
}

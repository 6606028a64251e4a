namespace Duskwold.GameServer.Storage;

/// <summary>The SQLite schema as numbered steps; a database is brought from its recorded version to the last step on open.</summary>
public static class StoreSchema
{
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE users (
            id_user TEXT PRIMARY KEY,
            nick TEXT NOT NULL,
            full_nick TEXT UNIQUE,
            avatar TEXT NOT NULL DEFAULT '',
            jewel TEXT NOT NULL,
            level INTEGER NOT NULL DEFAULT 1,
            device TEXT NOT NULL DEFAULT '',
            lang TEXT NOT NULL DEFAULT '',
            country TEXT NOT NULL DEFAULT '',
            first_session INTEGER NOT NULL,
            last_connection INTEGER NOT NULL,
            last_login_day INTEGER NOT NULL DEFAULT -1,
            time_zone_diff INTEGER NOT NULL DEFAULT 0,
            data_save_time INTEGER NOT NULL DEFAULT 0,
            is_neighbour INTEGER NOT NULL DEFAULT 0,
            profile TEXT NOT NULL DEFAULT '{}'
        );
        CREATE TABLE sessions (
            token_hash TEXT PRIMARY KEY,
            id_user TEXT NOT NULL REFERENCES users(id_user),
            created INTEGER NOT NULL,
            superseded INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX sessions_user ON sessions(id_user);
        CREATE TABLE resources (
            id_user TEXT NOT NULL REFERENCES users(id_user),
            currency TEXT NOT NULL,
            amount INTEGER NOT NULL CHECK (amount >= 0),
            PRIMARY KEY (id_user, currency)
        );
        CREATE TABLE ledger (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            id_user TEXT NOT NULL,
            currency TEXT NOT NULL,
            delta INTEGER NOT NULL,
            balance INTEGER NOT NULL,
            reason TEXT NOT NULL,
            item_type TEXT NOT NULL DEFAULT '',
            item_id TEXT NOT NULL DEFAULT '',
            time INTEGER NOT NULL
        );
        CREATE INDEX ledger_user ON ledger(id_user);
        CREATE TABLE purchases (
            id_user TEXT NOT NULL,
            tid TEXT NOT NULL,
            product TEXT NOT NULL,
            reply TEXT NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (id_user, tid)
        );
        CREATE TABLE purchase_counts (
            id_user TEXT NOT NULL,
            kind TEXT NOT NULL,
            product TEXT NOT NULL,
            times INTEGER NOT NULL,
            PRIMARY KEY (id_user, kind, product)
        );
        CREATE TABLE saves (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            id_user TEXT NOT NULL,
            data_name TEXT NOT NULL,
            data_time INTEGER NOT NULL,
            body TEXT NOT NULL
        );
        CREATE INDEX saves_user ON saves(id_user, data_name);
        CREATE TABLE friends (
            id_user TEXT NOT NULL,
            friend_id TEXT NOT NULL,
            since INTEGER NOT NULL,
            PRIMARY KEY (id_user, friend_id)
        );
        CREATE TABLE invitations (
            from_id TEXT NOT NULL,
            to_id TEXT NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (from_id, to_id)
        );
        CREATE TABLE inbox (
            id TEXT PRIMARY KEY,
            id_user TEXT NOT NULL,
            from_id TEXT NOT NULL DEFAULT '',
            type TEXT NOT NULL,
            message TEXT NOT NULL,
            timestamp INTEGER NOT NULL,
            claimed INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX inbox_user ON inbox(id_user);
        CREATE TABLE items (
            id TEXT PRIMARY KEY,
            id_user TEXT NOT NULL,
            template_id TEXT NOT NULL,
            level INTEGER NOT NULL DEFAULT 0,
            quantity INTEGER NOT NULL CHECK (quantity >= 0)
        );
        CREATE UNIQUE INDEX items_user_template ON items(id_user, template_id);
        CREATE TABLE chests (
            id TEXT PRIMARY KEY,
            id_user TEXT NOT NULL,
            template_id TEXT NOT NULL,
            is_free INTEGER NOT NULL,
            is_opening INTEGER NOT NULL DEFAULT 0,
            start_open INTEGER NOT NULL DEFAULT 0,
            finish_open INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE statistics (
            id_user TEXT NOT NULL,
            stat TEXT NOT NULL,
            int_value INTEGER NOT NULL DEFAULT 0,
            string_value TEXT NOT NULL DEFAULT '',
            float_value REAL NOT NULL DEFAULT 0,
            PRIMARY KEY (id_user, stat)
        );
        CREATE TABLE progress (
            id_user TEXT NOT NULL,
            chapter TEXT NOT NULL,
            current_level INTEGER NOT NULL,
            PRIMARY KEY (id_user, chapter)
        );
        CREATE TABLE links (
            network TEXT NOT NULL,
            account_id TEXT NOT NULL,
            id_user TEXT NOT NULL,
            PRIMARY KEY (network, account_id)
        );
        CREATE TABLE reports (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            id_user TEXT NOT NULL,
            kind TEXT NOT NULL,
            name TEXT NOT NULL,
            body TEXT NOT NULL,
            time INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE replies (
            session_hash TEXT NOT NULL,
            ts TEXT NOT NULL,
            sign TEXT NOT NULL,
            reply TEXT NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (session_hash, ts)
        );
        CREATE INDEX replies_time ON replies(time);
        """,
        """
        DROP INDEX items_user_template;
        CREATE INDEX items_user ON items(id_user, template_id);
        ALTER TABLE items ADD COLUMN inventory TEXT NOT NULL DEFAULT '';
        CREATE TABLE inventories (
            id TEXT NOT NULL,
            id_user TEXT NOT NULL,
            template_id TEXT NOT NULL,
            level INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (id_user, id)
        );
        CREATE TABLE inventory_slots (
            id_user TEXT NOT NULL,
            inventory_id TEXT NOT NULL,
            position INTEGER NOT NULL,
            item_id TEXT NOT NULL,
            PRIMARY KEY (id_user, inventory_id, position)
        );
        """,
        """
        CREATE TABLE gifts (
            from_id TEXT NOT NULL,
            to_id TEXT NOT NULL,
            day INTEGER NOT NULL,
            PRIMARY KEY (from_id, to_id, day)
        );
        """,
        """
        CREATE TABLE spin_rolls (
            id_user TEXT NOT NULL,
            spin TEXT NOT NULL,
            last_free INTEGER NOT NULL,
            PRIMARY KEY (id_user, spin)
        );
        """,
        // The framework building rows' table was once made on first use, so a database may hold it already.
        """
        CREATE TABLE IF NOT EXISTS framework_buildings (
            id_user TEXT NOT NULL,
            id TEXT NOT NULL,
            row TEXT NOT NULL,
            PRIMARY KEY (id_user, id)
        );
        """,
        // Fewer pages written a commit. Ledger rows are never deleted, so a plain rowid key keeps rising without the
        // sequence row that AUTOINCREMENT rewrote on every insert; and the ledger has no index by user: the server
        // never reads it back, and that index put one more page into every commit for each player in it (an audit
        // of one player reads the whole ledger, or makes the index for the while). Kept outcomes are purged in the order they were
        // kept (by rowid, which is kept across the copy), so they need no index on their time; and they are keyed
        // by "ts" first, which rises with time, so new keys land together at the index's end instead of one page
        // per session.
        """
        CREATE TABLE ledger_rows (
            id INTEGER PRIMARY KEY,
            id_user TEXT NOT NULL,
            currency TEXT NOT NULL,
            delta INTEGER NOT NULL,
            balance INTEGER NOT NULL,
            reason TEXT NOT NULL,
            item_type TEXT NOT NULL DEFAULT '',
            item_id TEXT NOT NULL DEFAULT '',
            time INTEGER NOT NULL
        );
        INSERT INTO ledger_rows (id, id_user, currency, delta, balance, reason, item_type, item_id, time)
            SELECT id, id_user, currency, delta, balance, reason, item_type, item_id, time FROM ledger;
        DROP TABLE ledger;
        ALTER TABLE ledger_rows RENAME TO ledger;
        CREATE TABLE replies_by_ts (
            session_hash TEXT NOT NULL,
            ts TEXT NOT NULL,
            sign TEXT NOT NULL,
            reply TEXT NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (ts, session_hash)
        );
        INSERT INTO replies_by_ts (rowid, session_hash, ts, sign, reply, time) SELECT rowid, session_hash, ts, sign, reply, time FROM replies;
        DROP TABLE replies;
        ALTER TABLE replies_by_ts RENAME TO replies;
        """,
        // Other players are shown a public id, never the user id, which is the login credential. Messages already
        // filed carry their sender's user id as "from"; it becomes the sender's public id. And a session remembers the
        // highest "ts" whose kept outcome was purged: a call at or below it is older than the retry cache keeps.
        """
        ALTER TABLE sessions ADD COLUMN ts_floor REAL;
        ALTER TABLE users ADD COLUMN public_id TEXT;
        UPDATE users SET public_id = lower(hex(randomblob(16)));
        CREATE UNIQUE INDEX users_public_id ON users(public_id);
        UPDATE inbox SET message = json_set(message, '$.from', (SELECT u.public_id FROM users u WHERE u.id_user = inbox.from_id))
            WHERE from_id IN (SELECT id_user FROM users);
        """,
        // Rewards made on the device whose cards the server grants, once per source; and the collection upgrades the
        // server has seen, which are the collection levels it grants rewards for.
        """
        CREATE TABLE reward_grants (
            id_user TEXT NOT NULL,
            source_type TEXT NOT NULL,
            source_id TEXT NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (id_user, source_type, source_id)
        );
        CREATE TABLE collection_upgrades (
            id_user TEXT NOT NULL,
            collection TEXT NOT NULL,
            times INTEGER NOT NULL,
            PRIMARY KEY (id_user, collection)
        );
        """,
        // What each player holds of each run of the rotating event: the claimed steps of both tracks (comma-joined,
        // as the player record carries them), the premium pass and the best score uploaded (null: none yet).
        """
        CREATE TABLE event_players (
            id_user TEXT NOT NULL,
            run_id TEXT NOT NULL,
            claimed TEXT NOT NULL DEFAULT '',
            claimed_premium TEXT NOT NULL DEFAULT '',
            pass INTEGER NOT NULL DEFAULT 0,
            best_score INTEGER,
            PRIMARY KEY (id_user, run_id)
        );
        """,
        // Exchanges between two friends, one per pair at a time, kept from the proposal until the proposer has
        // collected or taken back: its state ("open", "accepted", "rejected", "cancelled") and what each side gives,
        // kinds as stored ("purple_scale", "resource" for a jewel, "item" for a card).
        """
        CREATE TABLE exchanges (
            sender TEXT NOT NULL,
            receiver TEXT NOT NULL,
            state TEXT NOT NULL,
            offer_type TEXT NOT NULL,
            offer_id TEXT NOT NULL,
            offer_amount INTEGER NOT NULL,
            need_type TEXT NOT NULL,
            need_id TEXT NOT NULL,
            need_amount INTEGER NOT NULL,
            created INTEGER NOT NULL,
            answered INTEGER,
            PRIMARY KEY (sender, receiver)
        );
        CREATE INDEX exchanges_receiver ON exchanges(receiver);
        """,
        // A card item's id was its template and its holder's user id, and a friend's cards are shown by their ids:
        // the user id logs in, so each such item gets an id of the template and random digits instead.
        """
        UPDATE items SET id = template_id || '-' || lower(hex(randomblob(8))) WHERE inventory = '' AND id = template_id || '-' || id_user;
        """,
        // A player's day is keyed by the server time it began (08:00 of their standard time, a new one only a whole day
        // after the last began, so a move of the time zone opens none sooner), not by a day number of the zone of the
        // moment: the gifts' and the last login's day numbers become their days' starts in the zone held, which is
        // then brought within the world's zones.
        """
        ALTER TABLE users ADD COLUMN day_start INTEGER;
        UPDATE gifts SET day = day * 86400 - (coalesce((SELECT u.time_zone_diff FROM users u WHERE u.id_user = gifts.from_id), 0) - 8) * 3600;
        UPDATE users SET last_login_day = last_login_day * 86400 - (time_zone_diff - 8) * 3600 WHERE last_login_day >= 0;
        UPDATE users SET time_zone_diff = max(-12, min(14, time_zone_diff));
        """,
        // The requests waiting for a player's answer are counted at every request to them (there is a most).
        """
        CREATE INDEX invitations_to ON invitations(to_id);
        """,
        // What the content gives for nothing once per a wait of its own, spins and in-game products alike, keyed by
        // kind and id; the timed free spins' last rolls are brought over.
        """
        CREATE TABLE timed_grants (
            id_user TEXT NOT NULL,
            grant_key TEXT NOT NULL,
            last_time INTEGER NOT NULL,
            PRIMARY KEY (id_user, grant_key)
        );
        INSERT INTO timed_grants (id_user, grant_key, last_time) SELECT id_user, 'spin:' || spin, last_free FROM spin_rolls;
        DROP TABLE spin_rolls;
        """,
        // The gem statistics become totals in the player's gems row, which every change of the amount writes anyway:
        // a statistics row of their own was one more page in each commit. A player with gem statistics but no gems
        // row (none is made without a grant) gets one holding nothing.
        """
        ALTER TABLE resources ADD COLUMN earned INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE resources ADD COLUMN spent INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE resources ADD COLUMN bought INTEGER NOT NULL DEFAULT 0;
        INSERT INTO resources (id_user, currency, amount)
            SELECT DISTINCT s.id_user, 'gems', 0 FROM statistics s JOIN users u ON u.id_user = s.id_user
            WHERE s.stat IN ('BOUGHT_gems', 'EARNED_gems', 'SPENT_gems')
              AND NOT EXISTS (SELECT 1 FROM resources r WHERE r.id_user = s.id_user AND r.currency = 'gems');
        UPDATE resources SET
            earned = coalesce((SELECT s.int_value FROM statistics s WHERE s.id_user = resources.id_user AND s.stat = 'EARNED_gems'), 0),
            spent = coalesce((SELECT s.int_value FROM statistics s WHERE s.id_user = resources.id_user AND s.stat = 'SPENT_gems'), 0),
            bought = coalesce((SELECT s.int_value FROM statistics s WHERE s.id_user = resources.id_user AND s.stat = 'BOUGHT_gems'), 0)
            WHERE currency = 'gems';
        DELETE FROM statistics WHERE stat IN ('BOUGHT_gems', 'EARNED_gems', 'SPENT_gems');
        """,
        // The invitations a player sent, oldest first, are part of the player record that most replies carry: read in
        // this index's order, the record needs no sort, whose temporary b-tree SQLite made in every call, invitations
        // or none.
        """
        CREATE INDEX invitations_from ON invitations(from_id, time);
        """,
        // A player's amounts are one b-tree keyed by player and currency, rows and key together: every call reads or
        // moves them by that key (the spend, its ledger row's balance, each currency of the player record), and as a
        // table with rowids each such read found the key in its index and then the row in the table.
        """
        CREATE TABLE resources_by_player (
            id_user TEXT NOT NULL REFERENCES users(id_user),
            currency TEXT NOT NULL,
            amount INTEGER NOT NULL CHECK (amount >= 0),
            earned INTEGER NOT NULL DEFAULT 0,
            spent INTEGER NOT NULL DEFAULT 0,
            bought INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (id_user, currency)
        ) WITHOUT ROWID;
        INSERT INTO resources_by_player (id_user, currency, amount, earned, spent, bought)
            SELECT id_user, currency, amount, earned, spent, bought FROM resources;
        DROP TABLE resources;
        ALTER TABLE resources_by_player RENAME TO resources;
        """,
        // A kept outcome is keyed by its "ts" and its session's number rather than the session's 64-character hash:
        // the claim every writing call makes goes down that key's index, whose entries are now a fifth as wide, and its
        // row shrinks by as much. The session's number is a column of its own (a rowid only, a VACUUM could renumber
        // it), kept from the rowid it had. An outcome whose session is gone could never be asked for again.
        """
        CREATE TABLE sessions_by_id (
            id INTEGER PRIMARY KEY,
            token_hash TEXT NOT NULL UNIQUE,
            id_user TEXT NOT NULL REFERENCES users(id_user),
            created INTEGER NOT NULL,
            superseded INTEGER NOT NULL DEFAULT 0,
            ts_floor REAL
        );
        INSERT INTO sessions_by_id (id, token_hash, id_user, created, superseded, ts_floor)
            SELECT rowid, token_hash, id_user, created, superseded, ts_floor FROM sessions;
        DROP TABLE sessions;
        ALTER TABLE sessions_by_id RENAME TO sessions;
        CREATE INDEX sessions_user ON sessions(id_user);
        CREATE TABLE replies_by_session (
            session INTEGER NOT NULL,
            ts TEXT NOT NULL,
            sign TEXT NOT NULL,
            reply TEXT NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (ts, session)
        );
        INSERT INTO replies_by_session (rowid, session, ts, sign, reply, time)
            SELECT r.rowid, s.id, r.ts, r.sign, r.reply, r.time FROM replies r JOIN sessions s ON s.token_hash = r.session_hash;
        DROP TABLE replies;
        ALTER TABLE replies_by_session RENAME TO replies;
        """,
        // A declined friend request is kept in mind for a while, so its sender cannot put it back at once in the place
        // the decline made: fifty throwaway accounts once filled a player's waiting requests again a tenth of a second
        // after each was declined. Made only where it is missing: an upgrade test takes a shape back without it.
        """
        CREATE TABLE IF NOT EXISTS declined_requests (
            to_id TEXT NOT NULL REFERENCES users(id_user),
            from_id TEXT NOT NULL REFERENCES users(id_user),
            time INTEGER NOT NULL,
            PRIMARY KEY (to_id, from_id)
        ) WITHOUT ROWID;
        """,
        // A number per player that changes whenever a row of the parts of the player's "dynamicData" record that a
        // server keeps written out changes (the cards, inventories, buildings, progress, chests, claimed rewards and
        // statistics),
        // whichever statement changed it: the record is rebuilt only when it moved. Made only where it is missing, as
        // the upgrade tests take a database's shape back a few steps.
        RecordVersionsStep(),
        // The seeded neighbours are read by every ranking call: found by an index of their own, not by a scan of every
        // player (with 100,000 players a ranking call took 58 ms).
        "CREATE INDEX IF NOT EXISTS users_neighbours ON users(id_user) WHERE is_neighbour = 1;",
        // A number per player that changes whenever the player's "friends" record would read otherwise: the player's
        // friendships and gifts, and the shown account of a friend (friendships are stored once per side, so a
        // player's friends are the players befriended by them), whichever statement changed it; the record is written
        // out again only when it moved.
        FriendRecordVersionsStep(),
    ];

    /// <summary>The friends' version table and its triggers: on the player's friendships and gifts, and on a friend's
    /// account, for every player who befriended them.</summary>
    private static string FriendRecordVersionsStep()
    {
        const string bump = " ON CONFLICT (id_user) DO UPDATE SET version = version + 1; END;\n";
        var text = new System.Text.StringBuilder("CREATE TABLE IF NOT EXISTS friend_record_versions (id_user TEXT PRIMARY KEY, version INTEGER NOT NULL) WITHOUT ROWID;\n");
        foreach (var (table, player) in new[] { ("friends", "id_user"), ("gifts", "from_id") })
        {
            foreach (var (change, row) in new[] { ("INSERT", "NEW"), ("UPDATE", "NEW"), ("DELETE", "OLD") })
            {
                text.Append($"CREATE TRIGGER IF NOT EXISTS {table}_{change.ToLowerInvariant()}_friend_version AFTER {change} ON {table} BEGIN ")
                    .Append($"INSERT INTO friend_record_versions (id_user, version) VALUES ({row}.{player}, 1)").Append(bump);
            }
        }
        foreach (var (change, row) in new[] { ("UPDATE OF public_id, full_nick, avatar, level, last_connection, jewel", "NEW"), ("DELETE", "OLD") })
        {
            text.Append($"CREATE TRIGGER IF NOT EXISTS users_{change.Split(' ')[0].ToLowerInvariant()}_friend_version AFTER {change} ON users BEGIN ")
                .Append($"INSERT INTO friend_record_versions (id_user, version) SELECT friend_id, 1 FROM friends WHERE id_user = {row}.id_user").Append(bump);
        }
        return text.ToString();
    }

    /// <summary>The version table and, on each table of the kept parts (each with a column "id_user"), a trigger per kind of change.</summary>
    private static string RecordVersionsStep()
    {
        var text = new System.Text.StringBuilder("CREATE TABLE IF NOT EXISTS record_versions (id_user TEXT PRIMARY KEY, version INTEGER NOT NULL) WITHOUT ROWID;\n");
        foreach (var table in new[] { "items", "inventories", "inventory_slots", "framework_buildings", "progress", "chests", "reward_grants", "statistics" })
        {
            foreach (var (change, row) in new[] { ("INSERT", "NEW"), ("UPDATE", "NEW"), ("DELETE", "OLD") })
            {
                text.Append($"CREATE TRIGGER IF NOT EXISTS {table}_{change.ToLowerInvariant()}_version AFTER {change} ON {table} BEGIN ")
                    .Append($"INSERT INTO record_versions (id_user, version) VALUES ({row}.id_user, 1) ON CONFLICT (id_user) DO UPDATE SET version = version + 1; END;\n");
            }
        }
        return text.ToString();
    }

    public static int LatestVersion => Steps.Length;

    /// <summary>Runs the steps after <paramref name="version"/>; the store records the version reached.</summary>
    public static void Migrate(IStoreTransaction tx, int version)
    {
        if (version > Steps.Length)
            throw new InvalidOperationException($"The database is at schema version {version}, newer than this server ({Steps.Length}).");
        for (var step = version; step < Steps.Length; step++)
            tx.Execute(Steps[step]);
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// The rows the writer's connection keeps between transactions (<see cref="KeptRows"/>), and the keys it found no row
/// under. SQLite tells it of every row a statement of that connection inserts, updates or deletes (its update hook, by
/// table and rowid), whatever the statement and whoever ran it (a route, a login, the purge of kept outcomes), and the
/// row kept under that rowid is dropped there, as is every key of that table found without a row: the row is not
/// known by its key there, and an insert may give the key one. A rollback does not tell which rows it restored, so
/// what was read in a transaction is dropped when the transaction or one of its savepoints is rolled back: it may have
/// been read from a change that no longer holds.
/// The hook is not called for a table without rowids, for rows a REPLACE conflict deletes, for a DELETE of a whole
/// table without a WHERE clause or for a dropped table: the tables kept here are rowid tables that no statement changes
/// in those ways, and the schema steps that rebuild tables run as the store opens, before anything is kept.
/// Used on the writer's thread only, inside the store's lock, as the hook is (it runs inside a statement's step).
/// </summary>
internal sealed unsafe class SqliteRowKeeper : IDisposable
{
    /// <summary>The most keys kept of one table (with rows or without): past it the table's are dropped and read again as they are asked for.</summary>
    public const int MostKept = 10_000;

    private readonly List<Table> _tables = [];
    private readonly List<(Table Table, string Key)> _readInTransaction = [];
    private GCHandle _self;

    public SqliteRowKeeper(nint db)
    {
        _self = GCHandle.Alloc(this);
        SqliteNative.sqlite3_update_hook(db, &RowChanged, GCHandle.ToIntPtr(_self));
    }

    /// <summary>Whether <paramref name="key"/> is kept: with its <paramref name="row"/>, or as found without one (null).</summary>
    public bool TryFind(KeptRows rows, string key, out StoreRow? row)
    {
        var table = TableOf(rows);
        row = table.ByKey.TryGetValue(key, out var kept) ? kept.Row : null;
        return row is not null || table.Absent.Contains(key);
    }

    /// <summary>Keeps a row just read in the open transaction, found by its rowid when a statement changes it.</summary>
    public void Keep(KeptRows rows, string key, long rowid, StoreRow row)
    {
        var table = Making(rows, key);
        table.ByKey[key] = (rowid, row);
        table.ByRowid[rowid] = key;
    }

    /// <summary>Keeps that the open transaction found no row under <paramref name="key"/>, until a row of its table changes.</summary>
    public void KeepAbsent(KeptRows rows, string key) => Making(rows, key).Absent.Add(key);

    /// <summary>The open transaction committed: what it read holds.</summary>
    public void Committed() => _readInTransaction.Clear();

    /// <summary>The open transaction, or a savepoint of it, was rolled back: what it read is dropped.</summary>
    public void RolledBack()
    {
        foreach (var (table, key) in _readInTransaction)
            Drop(table, key);
        _readInTransaction.Clear();
    }

    /// <summary>Called once the connection is closed, so that the hook is never called again.</summary>
    public void Dispose()
    {
        if (_self.IsAllocated)
            _self.Free();
    }

    /// <summary>The table about to keep <paramref name="key"/> afresh, room made, the key remembered as read in the open transaction.</summary>
    private Table Making(KeptRows rows, string key)
    {
        var table = TableOf(rows);
        if (table.ByKey.Count + table.Absent.Count >= MostKept)
        {
            table.ByKey.Clear();
            table.ByRowid.Clear();
            table.Absent.Clear();
        }
        Drop(table, key);
        _readInTransaction.Add((table, key));
        return table;
    }

    private Table TableOf(KeptRows rows)
    {
        foreach (var table in _tables)
        {
            if (table.Rows == rows)
                return table;
        }
        var added = new Table(rows);
        _tables.Add(added);
        return added;
    }

    private static void Drop(Table table, string key)
    {
        if (table.ByKey.Remove(key, out var kept))
            table.ByRowid.Remove(kept.Rowid);
        table.Absent.Remove(key);
    }

    // Must not throw: it is called from inside SQLite. Nothing here can (removals, clearing and comparisons).
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void RowChanged(nint self, int change, byte* database, byte* table, long rowid)
    {
        var keeper = (SqliteRowKeeper)GCHandle.FromIntPtr(self).Target!;
        var name = MemoryMarshal.CreateReadOnlySpanFromNullTerminated(table);
        foreach (var kept in keeper._tables)
        {
            if (!name.SequenceEqual(kept.Name))
                continue;
            if (kept.ByRowid.Remove(rowid, out var key))
                kept.ByKey.Remove(key);
            kept.Absent.Clear();
        }
    }

    private sealed class Table(KeptRows rows)
    {
        public KeptRows Rows { get; } = rows;

        public byte[] Name { get; } = Encoding.UTF8.GetBytes(rows.Table);

        public Dictionary<string, (long Rowid, StoreRow Row)> ByKey { get; } = new(StringComparer.Ordinal);

        public Dictionary<long, string> ByRowid { get; } = [];

        /// <summary>The keys found without a row since the table's rows last changed.</summary>
        public HashSet<string> Absent { get; } = new(StringComparer.Ordinal);
    }
}

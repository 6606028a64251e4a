using System.Runtime.InteropServices;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// The few functions of SQLite's own library a kept statement calls a dozen times a call, declared on the raw
/// handles. Through the provider each call adds a handle reference count taken and given back and an interface
/// dispatch; the cheap ones here (binding, reading a column, counting changes) also skip the runtime's transition,
/// since they neither block nor run long. Stepping, which may write and wait for the disk, keeps the transition.
/// </summary>
internal static unsafe partial class SqliteNative
{
    private const string Library = "e_sqlite3";

    /// <summary>Tells SQLite to copy a bound text or blob before the call returns.</summary>
    public static readonly nint Transient = -1;

    /// <summary>Tells SQLite that a bound text or blob stays where it is, unchanged, until it is bound again or the statement is finalised.</summary>
    public static readonly nint Static = 0;

    [LibraryImport(Library)]
    public static partial int sqlite3_step(nint stmt);

    [LibraryImport(Library)]
    public static partial int sqlite3_reset(nint stmt);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int sqlite3_bind_null(nint stmt, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int sqlite3_bind_int64(nint stmt, int index, long value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int sqlite3_bind_double(nint stmt, int index, double value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int sqlite3_bind_text(nint stmt, int index, byte* text, int length, nint destructor);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int sqlite3_column_type(nint stmt, int column);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial long sqlite3_column_int64(nint stmt, int column);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial double sqlite3_column_double(nint stmt, int column);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial byte* sqlite3_column_text(nint stmt, int column);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int sqlite3_column_bytes(nint stmt, int column);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int sqlite3_changes(nint db);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int sqlite3_stmt_readonly(nint stmt);

    /// <summary>Has SQLite call <paramref name="callback"/> (with <paramref name="argument"/>, the kind of change, the database, the table and the rowid) for every row a statement of the connection inserts, updates or deletes.</summary>
    [LibraryImport(Library)]
    public static partial nint sqlite3_update_hook(nint db, delegate* unmanaged[Cdecl]<nint, int, byte*, byte*, long, void> callback, nint argument);
}

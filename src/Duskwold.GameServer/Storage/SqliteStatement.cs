using System.Buffers;
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// One statement compiled once for its connection and kept, bound by position and stepped on SQLite's own interface.
/// A call runs a dozen small statements, and the data provider's command binds each parameter by looking its name
/// up again and reads through a reader object per statement; here the names are looked up once, when compiling.
/// Values of types other than the plain ones (text, whole and real numbers, truth values, bytes, null), and texts
/// holding several statements or other parameter names, are not taken: they go through the provider's command.
/// </summary>
internal sealed class SqliteStatement : IDisposable
{
    /// <summary>How long a statement waits for a lock another connection holds, as the provider's command does.</summary>
    private static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(30);

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _stmt;

    // The raw handles, for the hot calls; the statement is finalised only through _stmt, when it is disposed.
    private readonly nint _dbHandle;
    private readonly nint _handle;

    /// <summary>For each parameter of the statement (from 1), the argument it takes: k for "@pk".</summary>
    private readonly int[] _arguments;

    /// <summary>
    /// For each parameter (from 1): the text bound there last, or null when it holds anything else, and the UTF-8 that
    /// SQLite reads it from in place. A binding lasts over the statement's resets until the next, so a text bound
    /// again (a call's currency, its route's name, the empty item, the premium ids of the record) is left as it is.
    /// </summary>
    private readonly string?[] _texts;

    private readonly byte[]?[] _utf8;

    private string[]? _columns;

    private SqliteStatement(sqlite3 db, sqlite3_stmt stmt, int[] arguments)
    {
        _db = db;
        _stmt = stmt;
        _dbHandle = db.DangerousGetHandle();
        _handle = stmt.DangerousGetHandle();
        _arguments = arguments;
        _texts = new string?[arguments.Length];
        _utf8 = new byte[]?[arguments.Length];
    }

    /// <summary>The compiled statement, or null when the text is not one statement with only "@pN" parameters.</summary>
    public static SqliteStatement? TryPrepare(sqlite3 db, string sql)
    {
        var rc = raw.sqlite3_prepare_v2(db, sql, out var stmt, out var tail);
        if (rc != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(rc, db);
        if (stmt is null || stmt.IsInvalid || !string.IsNullOrWhiteSpace(tail?.Replace(';', ' ')))
        {
            stmt?.Dispose();
            return null;
        }
        var count = raw.sqlite3_bind_parameter_count(stmt);
        var arguments = new int[count + 1];
        for (var i = 1; i <= count; i++)
        {
            var name = raw.sqlite3_bind_parameter_name(stmt, i).utf8_to_string();
            if (name is null || !name.StartsWith("@p", StringComparison.Ordinal)
                || !int.TryParse(name.AsSpan(2), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out arguments[i]))
            {
                stmt.Dispose();
                return null;
            }
        }
        return new SqliteStatement(db, stmt, arguments);
    }

    /// <summary>Whether every value is of a type this statement binds itself.</summary>
    public static bool Binds(ReadOnlySpan<object?> args)
    {
        foreach (var arg in args)
        {
            if (arg is not (null or DBNull or string or long or int or short or byte or sbyte or ushort or uint or bool or double or float or byte[]))
                return false;
        }
        return true;
    }

    /// <summary>Runs the statement to its end; the rows changed, or -1 for a statement that writes nothing.</summary>
    public int Execute(ReadOnlySpan<object?> args)
    {
        Bind(args);
        try
        {
            while (Step())
            {
            }
            return SqliteNative.sqlite3_stmt_readonly(_handle) != 0 ? -1 : SqliteNative.sqlite3_changes(_dbHandle);
        }
        finally
        {
            SqliteNative.sqlite3_reset(_handle);
        }
    }

    /// <summary>The rows; a query that finds none (as the retry check of most calls does) makes no list.</summary>
    public IReadOnlyList<StoreRow> Query(ReadOnlySpan<object?> args)
    {
        Bind(args);
        try
        {
            List<StoreRow>? rows = null;
            while (Step())
            {
                var columns = Columns();
                var values = new object?[columns.Length];
                for (var i = 0; i < columns.Length; i++)
                    values[i] = Value(i);
                (rows ??= []).Add(new StoreRow(columns, values));
            }
            return rows is null ? Array.Empty<StoreRow>() : rows;
        }
        finally
        {
            SqliteNative.sqlite3_reset(_handle);
        }
    }

    /// <summary>The first column of the first row, or null. A statement's writes are all made by its first step.</summary>
    public object? Scalar(ReadOnlySpan<object?> args)
    {
        Bind(args);
        try
        {
            return Step() ? Value(0) : null;
        }
        finally
        {
            SqliteNative.sqlite3_reset(_handle);
        }
    }

    public void Dispose() => _stmt.Dispose();

    private void Bind(ReadOnlySpan<object?> args)
    {
        for (var i = 1; i < _arguments.Length; i++)
        {
            var argument = _arguments[i];
            if (argument >= args.Length)
                throw new InvalidOperationException($"No value was given for the parameter @p{argument}.");
            var value = args[argument];
            if (value is string same && ReferenceEquals(same, _texts[i]))
                continue;
            _texts[i] = null;
            var rc = value switch
            {
                null or DBNull => SqliteNative.sqlite3_bind_null(_handle, i),
                string text => BindText(i, text),
                long number => SqliteNative.sqlite3_bind_int64(_handle, i, number),
                int number => SqliteNative.sqlite3_bind_int64(_handle, i, number),
                bool flag => SqliteNative.sqlite3_bind_int64(_handle, i, flag ? 1 : 0),
                double number => SqliteNative.sqlite3_bind_double(_handle, i, number),
                float number => SqliteNative.sqlite3_bind_double(_handle, i, number),
                // An empty array would bind as null; the provider binds it as an empty blob, and so does this.
                byte[] { Length: 0 } => raw.sqlite3_bind_zeroblob(_stmt, i, 0),
                byte[] bytes => raw.sqlite3_bind_blob(_stmt, i, bytes),
                short number => SqliteNative.sqlite3_bind_int64(_handle, i, number),
                byte number => SqliteNative.sqlite3_bind_int64(_handle, i, number),
                sbyte number => SqliteNative.sqlite3_bind_int64(_handle, i, number),
                ushort number => SqliteNative.sqlite3_bind_int64(_handle, i, number),
                uint number => SqliteNative.sqlite3_bind_int64(_handle, i, number),
                var other => throw new ArgumentException($"A value of type {other.GetType()} is not bound here.", nameof(args)),
            };
            if (rc != raw.SQLITE_OK)
                SqliteException.ThrowExceptionForRC(rc, _db);
        }
    }

    /// <summary>
    /// Binds a text as UTF-8 that SQLite reads in place (no copy of its own, made and freed at every binding): the
    /// parameter's buffer, pinned and kept with the statement, so it outlives the binding. A text past
    /// <see cref="MostInPlace"/> bytes is copied by SQLite from a pooled buffer instead, so no statement keeps a large
    /// one. The empty text binds from the buffer too (a null pointer would bind null).
    /// </summary>
    private unsafe int BindText(int index, string text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (most > MostInPlace)
        {
            var rented = ArrayPool<byte>.Shared.Rent(most);
            try
            {
                var length = Encoding.UTF8.GetBytes(text, rented);
                fixed (byte* bytes = rented)
                    return SqliteNative.sqlite3_bind_text(_handle, index, bytes, length, SqliteNative.Transient);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }
        // A larger buffer is made beside the one bound now, which SQLite reads no more once the new binding is made.
        var buffer = _utf8[index] is { } kept && kept.Length >= most ? kept : GC.AllocateUninitializedArray<byte>(Math.Max(most, FirstRoom), pinned: true);
        int rc;
        fixed (byte* bytes = buffer)
            rc = SqliteNative.sqlite3_bind_text(_handle, index, bytes, Encoding.UTF8.GetBytes(text, buffer), SqliteNative.Static);
        _utf8[index] = buffer;
        if (rc == raw.SQLITE_OK)
            _texts[index] = text;
        return rc;
    }

    /// <summary>The longest UTF-8 (by its most bytes) a parameter's buffer takes; a spend's texts are all far shorter.</summary>
    private const int MostInPlace = 1024;

    /// <summary>The first size of a parameter's buffer, which most of the texts a call binds fit.</summary>
    private const int FirstRoom = 128;

    /// <summary>One step: true on a row, false at the end; a lock held elsewhere is waited for, an error throws.</summary>
    private bool Step()
    {
        var rc = SqliteNative.sqlite3_step(_handle);
        if (rc is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
        {
            var waited = Stopwatch.StartNew();
            while (rc is raw.SQLITE_BUSY or raw.SQLITE_LOCKED && waited.Elapsed < BusyTimeout)
            {
                SqliteNative.sqlite3_reset(_handle);
                Thread.Sleep(1);
                rc = SqliteNative.sqlite3_step(_handle);
            }
        }
        if (rc == raw.SQLITE_ROW)
            return true;
        if (rc != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(rc, _db);
        return false;
    }

    /// <summary>The result's column names, read once (and again if the table's shape changed since).</summary>
    private string[] Columns()
    {
        var count = raw.sqlite3_column_count(_stmt);
        if (_columns is null || _columns.Length != count)
        {
            var columns = new string[count];
            for (var i = 0; i < count; i++)
                columns[i] = raw.sqlite3_column_name(_stmt, i).utf8_to_string();
            _columns = columns;
        }
        return _columns;
    }

    /// <summary>A column of the current row as the provider reads it: long, double, string, bytes or null.</summary>
    private object? Value(int column) => SqliteNative.sqlite3_column_type(_handle, column) switch
    {
        raw.SQLITE_INTEGER => SqliteNative.sqlite3_column_int64(_handle, column),
        raw.SQLITE_FLOAT => SqliteNative.sqlite3_column_double(_handle, column),
        raw.SQLITE_TEXT => Text(column),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(_stmt, column).ToArray(),
        _ => null,
    };

    /// <summary>A text column: the text first, then its length in bytes, in the order SQLite asks for them.</summary>
    private unsafe string? Text(int column)
    {
        var text = SqliteNative.sqlite3_column_text(_handle, column);
        return text == null ? null : Encoding.UTF8.GetString(text, SqliteNative.sqlite3_column_bytes(_handle, column));
    }
}

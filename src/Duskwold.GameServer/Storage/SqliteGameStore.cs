using Microsoft.Data.Sqlite;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// SQLite in one file (or in memory). One connection serves every call, one transaction at a time: the game's calls
/// are tiny, and a single writer is what SQLite is best at. Statements are prepared once per text and kept, which
/// is most of the cost of a small call. Opening creates and migrates the schema.
/// </summary>
public sealed class SqliteGameStore : IGameStore
{
    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, SqliteCommand> _prepared = new(StringComparer.Ordinal);

    public SqliteGameStore(string databasePath)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = databasePath == ":memory:" ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        _connection = new SqliteConnection(builder.ToString());
        try
        {
            _connection.Open();
            Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
            Transaction(tx =>
            {
                StoreSchema.Migrate(tx);
                return 0;
            });
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public T Transaction<T>(Func<IStoreTransaction, T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(new SqliteStoreTransaction(this, transaction));
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        foreach (var command in _prepared.Values)
            command.Dispose();
        _connection.Dispose();
    }

    private void Run(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The prepared command for a statement text, bound to this transaction and these arguments.</summary>
    private SqliteCommand Command(SqliteTransaction transaction, string sql, object?[] args)
    {
        if (!_prepared.TryGetValue(sql, out var command))
        {
            command = _connection.CreateCommand();
            command.CommandText = sql;
            _prepared[sql] = command;
        }
        command.Transaction = transaction;
        var parameters = command.Parameters;
        if (parameters.Count != args.Length)
        {
            parameters.Clear();
            for (var i = 0; i < args.Length; i++)
                parameters.Add(new SqliteParameter("@p" + i, null));
        }
        for (var i = 0; i < args.Length; i++)
            parameters[i].Value = args[i] ?? DBNull.Value;
        return command;
    }

    private sealed class SqliteStoreTransaction(SqliteGameStore store, SqliteTransaction transaction) : IStoreTransaction
    {
        public int Execute(string sql, params object?[] args) => Command(sql, args).ExecuteNonQuery();

        public IReadOnlyList<StoreRow> Query(string sql, params object?[] args)
        {
            var command = Command(sql, args);
            using var reader = command.ExecuteReader();
            var rows = new List<StoreRow>();
            while (reader.Read())
            {
                var values = new Dictionary<string, object?>(reader.FieldCount, StringComparer.Ordinal);
                for (var i = 0; i < reader.FieldCount; i++)
                    values[reader.GetName(i)] = reader.IsDBNull(i) ? null : reader.GetValue(i);
                rows.Add(new StoreRow(values));
            }
            return rows;
        }

        public object? Scalar(string sql, params object?[] args)
        {
            var value = Command(sql, args).ExecuteScalar();
            return value is DBNull ? null : value;
        }

        private SqliteCommand Command(string sql, object?[] args) => store.Command(transaction, sql, args);
    }
}

using Microsoft.Data.Sqlite;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// SQLite in one file (or in memory). One connection serves every call, one transaction at a time: the game's calls
/// are tiny, and a single writer is what SQLite is best at. Opening creates and migrates the schema.
/// </summary>
public sealed class SqliteGameStore : IGameStore
{
    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();

    public SqliteGameStore(string databasePath)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = databasePath == ":memory:" ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        _connection = new SqliteConnection(builder.ToString());
        _connection.Open();
        Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
        Transaction(tx =>
        {
            StoreSchema.Migrate(tx);
            return 0;
        });
    }

    public T Transaction<T>(Func<IStoreTransaction, T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(new SqliteStoreTransaction(_connection, transaction));
            transaction.Commit();
            return result;
        }
    }

    public void Dispose() => _connection.Dispose();

    private void Run(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private sealed class SqliteStoreTransaction(SqliteConnection connection, SqliteTransaction transaction) : IStoreTransaction
    {
        public int Execute(string sql, params object?[] args)
        {
            using var command = Command(sql, args);
            return command.ExecuteNonQuery();
        }

        public IReadOnlyList<StoreRow> Query(string sql, params object?[] args)
        {
            using var command = Command(sql, args);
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
            using var command = Command(sql, args);
            var value = command.ExecuteScalar();
            return value is DBNull ? null : value;
        }

        private SqliteCommand Command(string sql, object?[] args)
        {
            var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = sql;
            for (var i = 0; i < args.Length; i++)
                command.Parameters.AddWithValue("@p" + i, args[i] ?? DBNull.Value);
            return command;
        }
    }
}

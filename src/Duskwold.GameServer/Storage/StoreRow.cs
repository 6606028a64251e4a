namespace Duskwold.GameServer.Storage;

/// <summary>
/// One result row, read by column name. The names are the statement's, shared by all its rows; a name the result
/// holds twice reads its last column, and a name it lacks throws <see cref="KeyNotFoundException"/>.
/// </summary>
public sealed class StoreRow(string[] columns, object?[] values)
{
    public string Text(string column) => Value(column) as string ?? "";

    public string? TextOrNull(string column) => Value(column) as string;

    public long Long(string column) => Value(column) is { } v ? Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) : 0;

    public long? LongOrNull(string column) => Value(column) is { } v ? Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) : null;

    public int Int(string column) => checked((int)Long(column));

    public double Double(string column) => DoubleOrNull(column) ?? 0;

    public double? DoubleOrNull(string column) => Value(column) is { } v ? Convert.ToDouble(v, System.Globalization.CultureInfo.InvariantCulture) : null;

    public bool Flag(string column) => Long(column) != 0;

    // A row has a handful of columns: a search is quicker than a dictionary, and leaves nothing per row behind.
    private object? Value(string column)
    {
        for (var i = columns.Length - 1; i >= 0; i--)
        {
            if (string.Equals(columns[i], column, StringComparison.Ordinal))
                return values[i];
        }
        throw new KeyNotFoundException($"The result has no column '{column}'.");
    }
}

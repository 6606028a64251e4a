namespace Duskwold.GameServer.Storage;

/// <summary>One result row, read by column name.</summary>
public sealed class StoreRow(IReadOnlyDictionary<string, object?> values)
{
    public string Text(string column) => values[column] as string ?? "";

    public string? TextOrNull(string column) => values[column] as string;

    public long Long(string column) => values[column] is { } v ? Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) : 0;

    public int Int(string column) => checked((int)Long(column));

    public double Double(string column) => values[column] is { } v ? Convert.ToDouble(v, System.Globalization.CultureInfo.InvariantCulture) : 0;

    public bool Flag(string column) => Long(column) != 0;
}

using System.Globalization;

namespace Duskwold.GameServer.Storage;

/// <summary>Whole-number reads of a single value; a missing row or a NULL reads as 0.</summary>
public static class StoreTransactionNumbers
{
    public static long ScalarLong(this IStoreTransaction tx, string sql, params ReadOnlySpan<object?> args) =>
        Convert.ToInt64(tx.Scalar(sql, args), CultureInfo.InvariantCulture);

    public static int ScalarInt(this IStoreTransaction tx, string sql, params ReadOnlySpan<object?> args) =>
        Convert.ToInt32(tx.Scalar(sql, args), CultureInfo.InvariantCulture);
}

using System.Globalization;
using Duskwold.Engine.Platform;

namespace Duskwold.Framework.Shared.Extensions;

public static class RandomIdGenerator
{
    /// <summary>"ID", the current UTC timestamp, "-" and a random number from 100000 on, such as ID1700000000-123456.</summary>
    public static string GenerateNewId(IRandom random) =>
        "ID" + DateTime.UtcNow.ToTimestamp().ToString(CultureInfo.InvariantCulture) + "-" +
        random.Range(100000, int.MaxValue).ToString(CultureInfo.InvariantCulture);
}

/*
 * Joins an in-memory counter, starting at 0 in each instance, with the current timestamp.
 */
using System.Globalization;

namespace Duskwold.Framework.Shared.DynamicIds;

public sealed class DynamicIdsSystem : IDynamicIdsSystem
{
    public const string ID_FORMAT = "{0}_{1}";

    private readonly ITimestampService _timestampService;
    private int _counter;

    public DynamicIdsSystem(ITimestampService timestampService) => _timestampService = timestampService;

    public string GetDynamicId()
    {
        // The counter tells ids of one second apart: the third call at 1700000000 gives
        // "2_1700000000".
        var id = string.Format(CultureInfo.InvariantCulture, ID_FORMAT, _counter, _timestampService.GetTimestamp());
        _counter++;
        return id;
    }
}

using System.Reflection;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>
/// The purchase service as the buildings reach it: only the gem spend behind a confirmation, answered by the test
/// (at once with <see cref="Answer"/>, or later through <see cref="Release"/> while <see cref="Hold"/> is set), and the
/// gems it gives back.
/// </summary>
public class GemsStub : DispatchProxy
{
    public bool Answer { get; set; } = true;

    public bool Hold { get; set; }

    public List<int> Spent { get; } = [];

    /// <summary>The item type each spend was labelled with.</summary>
    public List<string> SpentFor { get; } = [];

    public List<int> Refunded { get; } = [];

    private Action<bool>? _pending;

    public static (IPurchaseService Service, GemsStub Stub) Create()
    {
        var service = Create<IPurchaseService, GemsStub>();
        return (service, (GemsStub)(object)service);
    }

    public void Release(bool answer)
    {
        var pending = _pending;
        _pending = null;
        pending?.Invoke(answer);
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod?.Name == nameof(IPurchaseService.RefundGems))
        {
            Refunded.Add((int)args![0]!);
            return null;
        }
        if (targetMethod?.Name != nameof(IPurchaseService.TrySpendGems))
            throw new NotSupportedException(targetMethod?.Name + " is not part of the buildings' tests");
        var callback = (Action<bool>)args![3]!;
        Spent.Add((int)args[0]!);
        SpentFor.Add((string)args[1]!);
        if (Hold)
            _pending = callback;
        else
            callback(Answer);
        return null;
    }
}

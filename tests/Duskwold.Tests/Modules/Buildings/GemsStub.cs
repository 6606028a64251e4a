using System.Reflection;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>
/// The purchase service as the buildings reach it: only the gem spend behind a confirmation, answered by the test
/// (at once with <see cref="Answer"/>, or later through <see cref="Release"/> while <see cref="Hold"/> is set, as the
/// server's answer), and the gems it gives back.
/// </summary>
public class GemsStub : DispatchProxy
{
    public bool Answer { get; set; } = true;

    public bool Hold { get; set; }

    public List<int> Spent { get; } = [];

    /// <summary>The item type of each spend asked for, in order.</summary>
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
        SpentFor.Add((string)args![1]!);
        Action<bool> pay = args[0] is Func<int> price ? Priced(price, (Action<int>)args[3]!) : Fixed((int)args[0]!, (Action<bool>)args[3]!);
        if (Hold)
            _pending = pay;
        else
            pay(Answer);
        return null;
    }

    private Action<bool> Fixed(int amount, Action<bool> callback)
    {
        Spent.Add(amount);
        return callback;
    }

    /// <summary>A price that may fall is read when the spend is sent (the player confirms at once here): a price of 0
    /// spends nothing and is answered at once.</summary>
    private Action<bool> Priced(Func<int> price, Action<int> onSpent)
    {
        var now = price();
        if (now <= 0)
        {
            onSpent(0);
            return _ => { };
        }
        Spent.Add(now);
        return answer => onSpent(answer ? now : 0);
    }
}

using System.Reflection;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>
/// The purchase service as the buildings reach it: only the gem spend behind a confirmation, answered by the test
/// (at once with <see cref="Answer"/>, or later through <see cref="Release"/> while <see cref="Hold"/> is set), after a
/// confirmation the test may hold open (<see cref="HoldConfirmation"/>), and the gems it gives back.
/// </summary>
public class GemsStub : DispatchProxy
{
    public bool Answer { get; set; } = true;

    public bool Hold { get; set; }

    /// <summary>What each spend took, priced again once confirmed.</summary>
    public List<int> Spent { get; } = [];

    /// <summary>The item type each spend was labelled with.</summary>
    public List<string> SpentFor { get; } = [];

    /// <summary>The gem confirmation stays open until <see cref="Confirm"/>.</summary>
    public bool HoldConfirmation { get; set; }

    private Action? _confirming;

    public void Confirm()
    {
        var confirming = _confirming;
        _confirming = null;
        confirming?.Invoke();
    }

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
        var amount = (int)args![0]!;
        var callback = (Action<bool>)args[3]!;
        var reprice = args.Length > 5 ? args[5] as Func<int> : null;
        SpentFor.Add((string)args[1]!);
        void Confirmed()
        {
            // priced again once confirmed, as the purchase service does before it asks the server
            var charged = Math.Min(reprice?.Invoke() ?? amount, amount);
            Spent.Add(charged);
            if (Hold)
                _pending = callback;
            else
                callback(Answer);
        }
        if (HoldConfirmation)
            _confirming = Confirmed;
        else
            Confirmed();
        return null;
    }
}

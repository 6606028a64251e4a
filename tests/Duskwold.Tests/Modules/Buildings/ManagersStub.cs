/*
 * Stands in for the managers' bonus service by answering each interface call by method name, from
 * values the test may change at any time.
 */
using System.Reflection;
using Duskwold.Modules.Managers.Domain;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>No manager hired, except the extra builders and output multipliers the test sets.</summary>
public class ManagersStub : DispatchProxy
{
    public int ExtraBuildJobs { get; set; }

    public List<KeyValuePair<string, float>> OutputMultipliers { get; } = [];

    public static (IManagersBonusService Service, ManagersStub Stub) Create()
    {
        // The generated proxy implements the interface and derives from this class, so both halves
        // of the tuple are one object and what is set on the stub is what the service answers.
        var service = Create<IManagersBonusService, ManagersStub>();
        return (service, (ManagersStub)(object)service);
    }

    /// <summary>
    /// Callers get a copy of the multipliers, so they cannot change the test's list. Other
    /// value-type results need a boxed default, because null cannot be unboxed into them.
    /// </summary>
    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod?.Name switch
    {
        nameof(IManagersBonusService.GetExtraBuildJobs) => ExtraBuildJobs,
        nameof(IManagersBonusService.GetUnlockedManagersBonus) => (string)args![0]! == "OUTPUT_MULTIPLIER" ? OutputMultipliers.ToList() : new List<KeyValuePair<string, float>>(),
        _ => targetMethod?.ReturnType.IsValueType == true ? Activator.CreateInstance(targetMethod.ReturnType) : null,
    };
}

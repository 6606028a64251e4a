using System.Globalization;
using System.Reflection;

namespace Duskwold.Tests.Game;

/// <summary>Stands in for a port and writes each call with all its arguments ("Add(wood, 100, False, , )"); calls
/// answer what <see cref="Answers"/> gives for the method's name, else their type's default.</summary>
public class CallLog : DispatchProxy
{
    public List<string> Journal { get; private set; } = new();

    public Dictionary<string, Func<object?[], object?>> Answers { get; } = new();

    public static T Create<T>(List<string> journal, Action<CallLog>? configure = null) where T : class
    {
        var proxy = Create<T, CallLog>();
        var log = (CallLog)(object)proxy;
        log.Journal = journal;
        configure?.Invoke(log);
        return proxy;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(method);
        args ??= [];
        if (Answers.TryGetValue(method.Name, out var answer)) return answer(args);
        if (!method.Name.StartsWith("get_", StringComparison.Ordinal))
            Journal.Add(method.Name + "(" + string.Join(", ", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture))) + ")");
        return method.ReturnType.IsValueType && method.ReturnType != typeof(void) ? Activator.CreateInstance(method.ReturnType) : null;
    }
}

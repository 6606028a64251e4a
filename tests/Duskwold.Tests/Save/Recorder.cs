using System.Reflection;

namespace Duskwold.Tests.Save;

/// <summary>
/// Stands in for any module port: every call is written to a shared journal as "Interface.Method" (with its
/// integer arguments), properties keep what is set, and calls answer a new instance of their result type, a
/// completed task, or what <see cref="Answers"/> gives for the method's name (a property's getter by "get_" and its name).
/// </summary>
public class Recorder : DispatchProxy
{
    public List<string> Journal { get; private set; } = new();

    public Dictionary<string, Func<object?[], object?>> Answers { get; } = new();

    public Action? OnEveryCall { get; set; }

    private readonly Dictionary<string, object?> _properties = new();
    private Type _contract = typeof(object);

    public static T Create<T>(List<string> journal) where T : class => (T)Create(typeof(T), journal);

    public static object Create(Type contract, List<string> journal)
    {
        var proxy = DispatchProxy.Create(contract, typeof(Recorder));
        var recorder = (Recorder)proxy;
        recorder._contract = contract;
        recorder.Journal = journal;
        return proxy;
    }

    public static Recorder Of(object proxy) => (Recorder)proxy;

    /// <summary>Binds a recorder writing to <paramref name="journal"/> as the instance of each contract.</summary>
    public static void BindEach(Duskwold.Engine.Injection.DiContainer container, IEnumerable<Type> contracts, List<string> journal)
    {
        var bind = typeof(Duskwold.Engine.Injection.DiContainer).GetMethod(nameof(Duskwold.Engine.Injection.DiContainer.BindInstance))!;
        foreach (var contract in contracts)
            bind.MakeGenericMethod(contract).Invoke(container, [Create(contract, journal)]);
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(method);
        args ??= [];
        if (method.Name.StartsWith("set_", StringComparison.Ordinal))
        {
            _properties[method.Name[4..]] = args[0];
            return null;
        }
        if (method.Name.StartsWith("get_", StringComparison.Ordinal))
            return Answers.TryGetValue(method.Name, out var value) ? value(args) : _properties.GetValueOrDefault(method.Name[4..]) ?? Default(method.ReturnType);

        OnEveryCall?.Invoke();
        var numbers = args.Where(a => a is int or Enum).Select(n => " " + Convert.ToInt32(n));
        Journal.Add(_contract.Name + "." + method.Name + string.Concat(numbers));
        if (Answers.TryGetValue(method.Name, out var answer))
            return answer(args);
        if (method.ReturnType == typeof(Task))
            return Task.CompletedTask;
        return method.ReturnType == typeof(void) ? null : Activator.CreateInstance(method.ReturnType);
    }

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}

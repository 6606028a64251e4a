using System.Runtime.CompilerServices;

namespace Duskwold.Engine.Injection;

/// <summary>
/// A transient's graph made in one loop instead of nested calls. Every object of it whose binding is a plain
/// transient with a compiled constructor (at most four parameters) and nothing injected after construction is a
/// step, dependencies first; every other value is a step that takes the instance its binding holds or asks its
/// provider, or the full lookup, as the plan would (the object the program makes gets its members from its plan). Each object is then made by its compiled constructor from the values of earlier steps: through the plans
/// an object cost three nested calls, and over a long chain the depth alone made the processor mispredict the
/// returns. A plan builds its program once every type of the graph is compiled; it lives and goes with the plan.
/// </summary>
internal sealed class TransientProgram
{
    /// <summary>Larger graphs are made by the plans as before.</summary>
    private const int MaxSteps = 4096;

    private readonly Step[] _steps;
    private readonly Slot[] _values;

    private TransientProgram(Step[] steps)
    {
        _steps = steps;
        _values = new Slot[steps.Length];
    }

    /// <summary>True while it runs: a value step that comes back to the same binding goes the plan's way.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The program for a type bound in <paramref name="owner"/>, or null while part of its graph is not
    /// compiled yet or is not made from types alone (a cycle included, which the plan then reports).</summary>
    public static TransientProgram? TryBuild(DiContainer owner, Type type)
    {
        var steps = new List<Step>();
        return AddObject(owner, type, steps, []) ? new TransientProgram([.. steps]) : null;
    }

    public object Run()
    {
        IsRunning = true;
        try
        {
            var steps = _steps;
            var values = _values;
            for (var i = 0; i < steps.Length; i++)
            {
                values[i].Value = steps[i].Make(values);
            }
            return values[^1].Value!;
        }
        finally
        {
            Array.Clear(_values);
            IsRunning = false;
        }
    }

    private static bool AddObject(DiContainer owner, Type type, List<Step> steps, HashSet<Type> path)
    {
        var info = InjectionTypeInfo.For(type);
        if (info.Construct is not { } construct || info.Constructor is not { } constructor || steps.Count >= MaxSteps || !path.Add(type))
        {
            return false;
        }
        var parameters = constructor.Parameters;
        Span<int> from = stackalloc int[4];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!AddValue(owner, parameters[i], type, steps, path))
            {
                return false;
            }
            from[i] = steps.Count - 1;
        }
        path.Remove(type);
        steps.Add(Step.Construct(type, construct, parameters.Length, from));
        return true;
    }

    private static bool AddValue(DiContainer owner, InjectionTypeInfo.InjectedParameter parameter, Type consumer, List<Step> steps, HashSet<Type> path)
    {
        var provider = owner.ParameterProvider(parameter, consumer);
        // An object that needs members injected is made by its own plan, which injects them.
        if (provider is { IsPlainTransient: true } && InjectionTypeInfo.For(provider.ConcreteType ?? parameter.Type) is { Members.Length: 0, Methods.Length: 0 })
        {
            // made where the plan would make it: from its binding's container
            return AddObject(provider.Owner, provider.ConcreteType ?? parameter.Type, steps, path);
        }
        steps.Add(provider is { HasInstance: true, Instance: not null } ? Step.Held(provider) : Step.Ask(owner.ParameterSource(parameter, consumer)));
        return true;
    }

    /// <summary>A made value; a struct, so storing one needs no check of the array's element type.</summary>
    private struct Slot
    {
        public object? Value;
    }

    /// <summary>An object made from earlier steps' values, the instance a binding holds, or a value asked for.</summary>
    private readonly struct Step
    {
        private readonly Type? _type;
        private readonly Delegate? _construct;
        private readonly BindingProvider? _held;
        private readonly Func<object?>? _ask;
        private readonly int _arity, _a, _b, _c, _d;

        private Step(Type? type, Delegate? construct, BindingProvider? held, Func<object?>? ask, int arity, ReadOnlySpan<int> from)
        {
            (_type, _construct, _held, _ask, _arity) = (type, construct, held, ask, arity);
            (_a, _b, _c, _d) = (from[0], from[1], from[2], from[3]);
        }

        public static Step Construct(Type type, Delegate construct, int arity, ReadOnlySpan<int> from) => new(type, construct, null, null, arity, from);

        public static Step Held(BindingProvider provider) => new(null, null, provider, null, 0, stackalloc int[4]);

        public static Step Ask(Func<object?> ask) => new(null, null, null, ask, 0, stackalloc int[4]);

        public object? Make(Slot[] values)
        {
            if (_held is { } held)
            {
                return held.Instance;
            }
            if (_ask is { } ask)
            {
                return ask();
            }
            try
            {
                return _arity switch
                {
                    0 => Unsafe.As<Func<object>>(_construct!)(),
                    1 => Unsafe.As<Func<object?, object>>(_construct!)(values[_a].Value),
                    2 => Unsafe.As<Func<object?, object?, object>>(_construct!)(values[_a].Value, values[_b].Value),
                    3 => Unsafe.As<Func<object?, object?, object?, object>>(_construct!)(values[_a].Value, values[_b].Value, values[_c].Value),
                    _ => Unsafe.As<Func<object?, object?, object?, object?, object>>(_construct!)(values[_a].Value, values[_b].Value, values[_c].Value, values[_d].Value),
                };
            }
            catch (Exception e)
            {
                throw new InjectionException($"the constructor of {_type!.FullName} failed: {e.Message}", e);
            }
        }
    }
}

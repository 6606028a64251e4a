namespace Duskwold.Engine.Injection;

/// <summary>Values given to one instantiation, each handed to the first parameter or member its type fits.</summary>
internal sealed class ExtraArguments((Type Type, object? Value)[] values)
{
    private static readonly ExtraArguments None = new([]);
    private readonly bool[] _used = new bool[values.Length];

    /// <summary>The arguments of one instantiation; with none, a shared empty set (it never changes).</summary>
    public static ExtraArguments Of((Type Type, object? Value)[] values) => values.Length == 0 ? None : new ExtraArguments(values);

    public bool TryTake(Type wanted, out object? value)
    {
        if (values.Length == 0)
        {
            value = null;
            return false;
        }
        for (int i = 0; i < values.Length; i++)
        {
            if (!_used[i] && wanted.IsAssignableFrom(values[i].Type))
            {
                _used[i] = true;
                value = values[i].Value;
                return true;
            }
        }
        value = null;
        return false;
    }

    public void ThrowIfUnused(Type target)
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (!_used[i])
            {
                throw new InjectionException($"an argument of type {values[i].Type.FullName} was given to {target.FullName} but nothing takes it");
            }
        }
    }
}

using System.Reflection;

namespace Duskwold.Framework.Shared.Assertions;

/// <summary>
/// Base of enumeration classes whose members are static instances with an upper-case name. Every member of every
/// such class takes the next value of one process-wide counter, in creation order.
/// </summary>
public abstract class EnumBaseType : IComparable<EnumBaseType>, IEquatable<EnumBaseType>
{
    private static int id;

    protected EnumBaseType(string name)
    {
        Value = Interlocked.Increment(ref id) - 1;
        Name = name.ToUpperInvariant();
    }

    public int Value { get; }

    public string Name { get; }

    public override string ToString() => Name;

    /// <summary>Every member sorts before null, and a higher value before a lower one.</summary>
    public virtual int CompareTo(EnumBaseType? other) => other == null ? -1 : other.Value - Value;

    public virtual bool Equals(EnumBaseType? other) => other is not null && other.Value == Value;

    public override bool Equals(object? obj) => obj is EnumBaseType other && Equals(other);

    public override int GetHashCode() => Value;

    /// <summary>The member a failed parse yields.</summary>
    public abstract EnumBaseType GetDefaultValue();

    public static bool operator ==(EnumBaseType? a, EnumBaseType? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(EnumBaseType? a, EnumBaseType? b) => !(a == b);

    public static T Parse<T>(string name) where T : EnumBaseType => Parse<T, T>(name);

    /// <summary>Finds the public static member of <typeparamref name="TSearch"/> named <paramref name="name"/>, ignoring case and white space around it.</summary>
    public static TResult Parse<TResult, TSearch>(string name)
        where TResult : EnumBaseType
        where TSearch : EnumBaseType
    {
        var trimmed = name.Trim();
        var field = typeof(TSearch)
            .GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .FirstOrDefault(f => typeof(EnumBaseType).IsAssignableFrom(f.FieldType)
                && string.Equals(f.Name, trimmed, StringComparison.OrdinalIgnoreCase));
        if (field?.GetValue(null) is TResult member)
        {
            return member;
        }

        FrameworkLog.Error(name + " is not defined for type " + typeof(TSearch).Name);
        var throwaway = (EnumBaseType)Activator.CreateInstance(typeof(TSearch), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, ["new"], null)!;
        return (TResult)throwaway.GetDefaultValue();
    }
}

namespace Duskwold.Engine.Injection;

/// <summary>
/// Marks a field, property or method for injection (methods run after fields and properties), or picks the
/// constructor to use. On a member or parameter, <see cref="Id"/> selects a binding made with WithId and
/// <see cref="Optional"/> leaves the default when nothing is bound.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    public object? Id { get; set; }

    public bool Optional { get; set; }
}

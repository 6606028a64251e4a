namespace Duskwold.Engine.Injection;

/// <summary>One contract (type + id) answered by a provider. One Bind statement makes one binding per contract type.</summary>
internal sealed class Binding(Type contract, BindingProvider provider)
{
    public Type Contract { get; } = contract;

    public BindingProvider Provider { get; } = provider;

    public object? Id => Provider.Id;

    public bool Matches(Type? consumer) =>
        Provider.WhenInjectedInto is not { } target || (consumer is not null && target.IsAssignableFrom(consumer));
}

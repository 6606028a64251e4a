namespace Duskwold.Engine.Injection;

/// <summary>Set-up of a factory binding: the concrete type its Create builds.</summary>
public sealed class FactoryBindingBuilder<TValue>
{
    private readonly Action<Type> _setConcrete;

    internal FactoryBindingBuilder(Action<Type> setConcrete) => _setConcrete = setConcrete;

    public FactoryBindingBuilder<TValue> To<TConcrete>() where TConcrete : TValue
    {
        _setConcrete(typeof(TConcrete));
        return this;
    }
}

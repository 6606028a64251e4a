/*
 * Create makes a TValue by calling the base's CreateWith without arguments.
 */
namespace Duskwold.Engine.Injection;

public class PlaceholderFactory<TValue> : PlaceholderFactoryBase<TValue>, IFactory<TValue>
{
    public virtual TValue Create() => CreateWith();
}

/*
 * Create passes its argument to CreateWith tagged with the declared type TParam1.
 */
namespace Duskwold.Engine.Injection;

public class PlaceholderFactory<TParam1, TValue> : PlaceholderFactoryBase<TValue>
{
    public virtual TValue Create(TParam1 param1) => CreateWith((typeof(TParam1), param1));
}

/*
 * Create passes both arguments to CreateWith under their declared types, in parameter order.
 */
namespace Duskwold.Engine.Injection;

public class PlaceholderFactory<TParam1, TParam2, TValue> : PlaceholderFactoryBase<TValue>
{
    public virtual TValue Create(TParam1 param1, TParam2 param2) =>
        CreateWith((typeof(TParam1), param1), (typeof(TParam2), param2));
}

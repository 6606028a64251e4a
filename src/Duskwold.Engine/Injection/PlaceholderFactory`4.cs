/*
 * Create passes three arguments to CreateWith, each tagged with its declared type, so null still
 * carries one.
 */
namespace Duskwold.Engine.Injection;

public class PlaceholderFactory<TParam1, TParam2, TParam3, TValue> : PlaceholderFactoryBase<TValue>
{
    public virtual TValue Create(TParam1 param1, TParam2 param2, TParam3 param3) =>
        CreateWith((typeof(TParam1), param1), (typeof(TParam2), param2), (typeof(TParam3), param3));
}

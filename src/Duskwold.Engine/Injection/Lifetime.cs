/*
 * Tells bindings made anew from those sharing one object.
 */
namespace Duskwold.Engine.Injection;

internal enum Lifetime
{
    /// <summary>
    /// Value zero, so an unset Lifetime means Transient.
    /// </summary>
    Transient,
    Single,
}

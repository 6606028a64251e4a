/*
 * Passes a view as a plain object, so handlers must cast it.
 */
namespace Duskwold.Framework.Pools.Mvc;

public delegate void ViewEvent(object view);

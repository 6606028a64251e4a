/*
 * Exception that carries the thrower's message and adds no state.
 */
namespace Duskwold.Framework.Collections;

public sealed class ItemNotFoundException(string message) : Exception(message);

/*
 * Signals an equal item already stored, as raised by BinaryTree and ExpirablePartialUniqueList.
 */
namespace Duskwold.Framework.Collections;

public sealed class DuplicateItemException(string message) : Exception(message);

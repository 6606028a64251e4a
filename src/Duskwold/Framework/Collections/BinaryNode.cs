/*
 * Holds one item and two child links, all mutable so that BinaryTree can relink nodes and
 * overwrite data in place.
 */
namespace Duskwold.Framework.Collections;

public sealed class BinaryNode<T>(T data)
{
    public BinaryNode<T>? left;
    public BinaryNode<T>? right;
    public T data = data;
}

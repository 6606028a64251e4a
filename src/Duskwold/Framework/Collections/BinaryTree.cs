/*
 * Stores items in sort order, smaller ones to the left and larger ones to the right. The public
 * one-argument methods start at the root and call node overloads that return the new top of the
 * subtree they were given; each caller stores that result back into its link, which is how
 * additions and removals take hold. NodeCount is kept by hand along these paths.
 */
namespace Duskwold.Framework.Collections;

/// <summary>
/// Unbalanced search tree of unique items. The item being inserted, removed or searched for is always the one
/// asked to compare itself with the stored item.
/// </summary>
public sealed class BinaryTree<T> where T : IComparable
{
    private BinaryNode<T>? root;

    public int NodeCount { get; private set; }

    public bool IsEmpty => root == null;

    public BinaryNode<T>? Root => root;

    /// <summary>
    /// If the item is a duplicate, the exception passes through before any link or count has
    /// changed.
    /// </summary>
    public void Insert(T data) => root = Insert(data, root);

    public void Remove(T data) => root = Remove(data, root);

    public void RemoveMin()
    {
        if (root == null)
        {
            throw new ItemNotFoundException("Not found: the tree is empty");
        }

        root = RemoveMin(root);
        // The node overload of RemoveMin leaves the count alone, so it is lowered here.
        NodeCount--;
    }

    public T? Find(T data) => ElementAt(Find(data, root));

    public T? FindMin() => ElementAt(FindMin(root));

    public T? FindMax() => ElementAt(FindMax(root));

    public int Count() => NodeCount;

    public void Clear()
    {
        root = null;
        NodeCount = 0;
    }

    /// <summary>
    /// The node should belong to this tree, because a successful insert raises this tree's
    /// NodeCount.
    /// </summary>
    public BinaryNode<T> Insert(T data, BinaryNode<T>? node)
    {
        if (node == null)
        {
            NodeCount++;
            return new BinaryNode<T>(data);
        }

        var comparison = data.CompareTo(node.data);
        if (comparison < 0)
        {
            node.left = Insert(data, node.left);
        }
        else if (comparison > 0)
        {
            node.right = Insert(data, node.right);
        }
        else
        {
            throw new DuplicateItemException("Duplicated item " + data);
        }

        return node;
    }

    public BinaryNode<T>? Remove(T data, BinaryNode<T>? node)
    {
        if (node == null)
        {
            throw new ItemNotFoundException("Not found" + data);
        }

        var comparison = data.CompareTo(node.data);
        if (comparison < 0)
        {
            node.left = Remove(data, node.left);
            return node;
        }

        if (comparison > 0)
        {
            node.right = Remove(data, node.right);
            return node;
        }

        NodeCount--;
        if (node.left != null && node.right != null)
        {
            // With two children the node stays and takes over the smallest larger item. Removing 5
            // with left child 3 and right child 8, whose left child is 6, puts 6 in place of 5 and
            // then takes the old 6 out of the right subtree.
            node.data = FindMin(node.right)!.data;
            // The count was already lowered above, so the overload that does not count is the
            // right one here.
            node.right = RemoveMin(node.right);
            return node;
        }

        // At most one child is left here: it moves up into the parent's link, and a leaf gives
        // null.
        return node.left ?? node.right;
    }

    public BinaryNode<T>? RemoveMin(BinaryNode<T> node)
    {
        if (node.left != null)
        {
            node.left = RemoveMin(node.left);
            return node;
        }

        // The leftmost node holds the minimum; its right subtree, possibly null, takes its place.
        return node.right;
    }

    /// <summary>
    /// Follows left links to the end; a null subtree gives null.
    /// </summary>
    public static BinaryNode<T>? FindMin(BinaryNode<T>? node)
    {
        while (node?.left != null)
        {
            node = node.left;
        }

        return node;
    }

    public static BinaryNode<T>? FindMax(BinaryNode<T>? node)
    {
        while (node?.right != null)
        {
            node = node.right;
        }

        return node;
    }

    public static BinaryNode<T>? Find(T data, BinaryNode<T>? node)
    {
        while (node != null)
        {
            var comparison = data.CompareTo(node.data);
            if (comparison == 0)
            {
                return node;
            }

            node = comparison < 0 ? node.left : node.right;
        }

        return null;
    }

    /// <summary>
    /// For a value type a miss gives its default, so Find on a tree of int returns 0 both for a
    /// miss and for a stored 0.
    /// </summary>
    public static T? ElementAt(BinaryNode<T>? node) => node == null ? default : node.data;
}

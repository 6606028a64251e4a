namespace Duskwold.Framework.Collections;

/// <summary>First-in first-out queue that also lets a caller take an element out from anywhere.</summary>
public sealed class LinkedQueue<T>
{
    private readonly LinkedList<T> list = new();

    public int Count => list.Count;

    public void Enqueue(T t) => list.AddLast(t);

    public T Dequeue()
    {
        var first = Peek();
        list.RemoveFirst();
        return first;
    }

    public T Peek() => list.First is { } node ? node.Value : throw new InvalidOperationException("The queue is empty.");

    public bool Remove(T t) => list.Remove(t);

    public void Clear() => list.Clear();
}

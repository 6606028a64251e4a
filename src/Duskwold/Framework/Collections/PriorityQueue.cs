/*
 * Hands out elements in comparison order from an array in which the parent of slot n is slot n /
 * 2. Enqueue lifts a new value towards the root, while Dequeue moves the last element to the root
 * and lets Sink push it down. Slots 1 to _length hold the elements, and no parent compares higher
 * than its children. Equal elements come out in no promised order.
 */
namespace Duskwold.Framework.Collections;

/// <summary>
/// Binary heap rooted at slot 1, ordered by a comparison given at construction: the element that compares
/// lowest comes out first. Slot 0 is never used.
/// </summary>
public sealed class PriorityQueue<T> : IDisposable
{
    private readonly Func<T, T, int> compareFunction;
    private T[] queue;
    private int _length;

    public PriorityQueue(Func<T, T, int> compareFunction, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        this.compareFunction = compareFunction ?? throw new ArgumentNullException(nameof(compareFunction));
        queue = new T[size];
    }

    private PriorityQueue(Func<T, T, int> compareFunction, T[] queue, int length)
    {
        this.compareFunction = compareFunction;
        this.queue = queue;
        _length = length;
    }

    public int length => _length;

    public bool IsEmpty() => _length == 0;

    public PriorityQueue<T> Enqueue(T value)
    {
        if (_length == queue.Length - 1)
        {
            // Doubling keeps enqueue amortised logarithmic; the first growth of a one-slot queue still gives two slots.
            Array.Resize(ref queue, queue.Length * 2);
        }

        _length++;
        var pos = _length;
        // Larger parents move down until the value's slot is found. With integers in ascending
        // order and slots 1 to 3 holding 2, 5, 3, adding 1 starts at slot 4, moves 5 there, then 2
        // to slot 2, and ends at slot 1.
        while (pos >= 2 && compareFunction(value, queue[pos / 2]) < 0)
        {
            queue[pos] = queue[pos / 2];
            pos /= 2;
        }

        queue[pos] = value;
        return this;
    }

    /// <summary>
    /// An empty queue gives default, which for a value type such as int looks like a real 0, so
    /// check IsEmpty first.
    /// </summary>
    public T? Dequeue()
    {
        if (_length == 0)
        {
            return default;
        }

        var first = queue[1];
        queue[1] = queue[_length];
        _length--;
        Sink(1);
        return first;
    }

    public T? Peek() => _length == 0 ? default : queue[1];

    public PriorityQueue<T> Clone() => new(compareFunction, (T[])queue.Clone(), _length);

    public T[] ToArray()
    {
        // Draining a copy yields sorted order and leaves this heap untouched; the elements
        // themselves are shared, not copied.
        var clone = Clone();
        var result = new T[_length];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = clone.Dequeue()!;
        }

        return result;
    }

    public override string ToString() => "[" + string.Join(',', ToArray()) + "]";

    public void Clear()
    {
        Array.Clear(queue);
        _length = 0;
    }

    public void Dispose()
    {
        queue = [];
        _length = 0;
    }

    private void Sink(int pos)
    {
        var moving = queue[pos];
        var child = 2 * pos;
        while (child <= _length)
        {
            // The last slot has no right sibling, so the first test keeps the comparison within
            // the heap.
            if (child != _length && compareFunction(queue[child + 1], queue[child]) < 0)
            {
                child++;
            }

            if (compareFunction(queue[child], moving) >= 0)
            {
                break;
            }

            queue[pos] = queue[child];
            pos = child;
            child = 2 * pos;
        }

        queue[pos] = moving;
    }
}

/*
 * Keeps elements in a list for their order and a record for each in a dictionary keyed by the
 * element. Every change must touch both, and the steps are ordered so that a bad index or a
 * duplicate throws before either has changed. The time and completeness methods go through Record,
 * which throws for an unknown element. Elements serve as dictionary keys, so their equality and
 * hash code must not change while they are stored.
 */
using System.Collections;

namespace Duskwold.Framework.Collections;

/// <summary>
/// List of unique elements that records, per element, when it was last refreshed and whether its data is complete.
/// Expiry is only reported, never acted on. Every element stands once in the list and has exactly one record.
/// </summary>
public sealed class ExpirablePartialUniqueList<T> : IList<T>
    where T : notnull
{
    private readonly List<T> _list = new();
    private readonly Dictionary<T, InfoNode> _info = new();
    private readonly ITimeProvider _timeProvider;
    /// <summary>
    /// In the same unit as ITimeProvider.Time, since the two are added and subtracted directly.
    /// </summary>
    private readonly int _expirationDuration;

    public ExpirablePartialUniqueList(ITimeProvider timeProvider, int expirationDuration)
    {
        _timeProvider = timeProvider ?? throw new ArgumentNullException(nameof(timeProvider));
        _expirationDuration = expirationDuration;
    }

    public int Count => _list.Count;

    public bool IsReadOnly => false;

    /// <summary>Replacing an element drops the old element's record and gives the new one a fresh record.</summary>
    public T this[int index]
    {
        get => _list[index];
        set
        {
            var old = _list[index];
            // Assigning an equal element changes nothing: the old instance stays, with its record
            // and update time.
            if (EqualityComparer<T>.Default.Equals(old, value))
            {
                return;
            }

            // Checked before the old record goes, so a value already at another index leaves the
            // list untouched.
            ThrowIfPresent(value);
            _info.Remove(old);
            _list[index] = value;
            _info[value] = NewRecord();
        }
    }

    public void Add(T item) => Insert(_list.Count, item);

    public void Insert(int index, T item)
    {
        ThrowIfPresent(item);
        // Comes before the record is written, so an index out of range throws without leaving a
        // record that has no element.
        _list.Insert(index, item);
        _info[item] = NewRecord();
    }

    public bool Remove(T item)
    {
        // The dictionary decides whether the element is present, so a miss costs no scan of the
        // list.
        if (!_info.Remove(item))
        {
            return false;
        }

        _list.Remove(item);
        return true;
    }

    public void RemoveAt(int index)
    {
        // Read first, because the element is the key needed to drop its record after the list has
        // let it go.
        var item = _list[index];
        _list.RemoveAt(index);
        _info.Remove(item);
    }

    public void Clear()
    {
        _list.Clear();
        _info.Clear();
    }

    public bool Contains(T item) => _list.Contains(item);

    public int IndexOf(T item) => _list.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// With a duration of 60 and an update at 100, time 159 leaves 1 and is not expired; time 160
    /// leaves 0 and is.
    /// </summary>
    public bool IsExpired(T element) => CalculateTimeToExpire(element) < 1;

    /// <summary>
    /// Restarts the expiry only; whether the element is complete stays as it was.
    /// </summary>
    public void SetAsUpdated(T element) => Record(element).lastUpdateTime = _timeProvider.Time;

    /// <summary>
    /// Goes negative once the expiry has passed, by the time elapsed since then.
    /// </summary>
    public int CalculateTimeToExpire(T element) => Record(element).lastUpdateTime + _expirationDuration - _timeProvider.Time;

    public bool IsComplete(T element) => !Record(element).isPartial;

    public void SetAsPartial(T element) => Record(element).isPartial = true;

    public void SetAsComplete(T element) => Record(element).isPartial = false;

    /// <summary>
    /// A new element counts as partial until SetAsComplete is called, and its expiry runs from the
    /// moment it was added.
    /// </summary>
    private InfoNode NewRecord() => new() { isPartial = true, lastUpdateTime = _timeProvider.Time };

    private void ThrowIfPresent(T item)
    {
        if (_info.ContainsKey(item))
        {
            throw new DuplicateItemException("Element " + item + " is already present in list.");
        }
    }

    private InfoNode Record(T element)
    {
        if (element is null || !_info.TryGetValue(element, out var node))
        {
            throw new ItemNotFoundException("Element " + element + " is not present in collection.");
        }

        return node;
    }

    /// <summary>
    /// A class and not a struct, so that the setters change the stored record through the reference
    /// Record returns.
    /// </summary>
    private sealed class InfoNode
    {
        public bool isPartial;
        public int lastUpdateTime;
    }
}

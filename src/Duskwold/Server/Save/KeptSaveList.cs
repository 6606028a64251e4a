namespace Duskwold.Server.Save;

/// <summary>
/// A record's list of entries, made anew only where an entry moved. A module adds each entry of a save in order,
/// handing in the entry the last save made (<see cref="Next"/>) while what it holds is what the module would write
/// now, and a new one otherwise; entries are never changed once made, so two saves' lists may share them. The last
/// list is handed out again, and the record around it may be kept whole, while every entry is the one it held.
/// </summary>
public sealed class KeptSaveList<T> where T : class
{
    private List<T>? _last;
    private List<T>? _made;
    private int _count;

    /// <summary>The entry the last list holds where the next <see cref="Add"/> goes, or null past its end.</summary>
    public T? Next => _last is { } last && _count < last.Count ? last[_count] : null;

    public void Add(T entry)
    {
        if (_made is null && !ReferenceEquals(Next, entry))
        {
            _made = _last is null ? [] : _last.GetRange(0, _count);
        }
        _made?.Add(entry);
        _count++;
    }

    /// <summary>The entries added since the last call, and whether they are the last list's, one for one (never on the
    /// first call).</summary>
    public List<T> Take(out bool same)
    {
        same = _made is null && _last is not null && _count == _last.Count;
        if (!same)
        {
            _last = _made ?? (_last is null ? [] : _last.GetRange(0, _count));
        }
        (_made, _count) = (null, 0);
        return _last!;
    }
}

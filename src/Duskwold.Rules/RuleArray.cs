using System.Collections;

namespace Duskwold.Rules;

/// <summary>The rule engine's dynamic array: an ordered list of plain values (numbers, texts, flags, nulls).</summary>
public sealed class RuleArray : IReadOnlyList<object?>
{
    private readonly List<object?> _elements;

    public RuleArray(IEnumerable<object?> elements) => _elements = elements.ToList();

    public int Count => _elements.Count;

    public object? this[int index] => _elements[index];

    public IEnumerator<object?> GetEnumerator() => _elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

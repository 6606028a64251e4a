namespace Duskwold.Engine.Typography;

/// <summary>Named styles for &lt;style="Name"&gt;: the markup each opens and closes with.</summary>
public sealed class TextStyleSheet
{
    private readonly Dictionary<string, (string Open, string Close)> _styles = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds or replaces a style, e.g. ("Positive Number", "&lt;color=#00FF00&gt;", "&lt;/color&gt;").</summary>
    public TextStyleSheet Add(string name, string open, string close)
    {
        _styles[name] = (open, close);
        return this;
    }

    public bool TryGet(string name, out string open, out string close)
    {
        bool found = _styles.TryGetValue(name, out var style);
        (open, close) = found ? style : ("", "");
        return found;
    }
}

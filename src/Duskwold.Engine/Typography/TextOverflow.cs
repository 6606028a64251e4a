namespace Duskwold.Engine.Typography;

/// <summary>What happens to lines that do not fit the rect's height.</summary>
public enum TextOverflow
{
    /// <summary>Drawn past the rect.</summary>
    Overflow,
    /// <summary>Lines past the bottom are dropped.</summary>
    Truncate,
    /// <summary>Lines past the bottom are dropped and the last one kept ends with "…".</summary>
    Ellipsis,
}

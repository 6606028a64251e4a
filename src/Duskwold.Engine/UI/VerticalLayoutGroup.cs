namespace Duskwold.Engine.UI;

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup() : HorizontalOrVerticalLayoutGroup(1);

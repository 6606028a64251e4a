namespace Duskwold.Engine.UI;

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup() : HorizontalOrVerticalLayoutGroup(0);

namespace Duskwold.UI.Framework.Core;

public static class UIConstants
{
    /// <summary>The sorting layer of every menu canvas.</summary>
    public const string UI_SORT_ORDER_LAYER = "UI";
}

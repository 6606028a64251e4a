namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>The main screens' one-button popup (title, message, button label, all already localised).</summary>
public interface IGenericPopup
{
    void Show(string title, string message, string buttonLabel);
}

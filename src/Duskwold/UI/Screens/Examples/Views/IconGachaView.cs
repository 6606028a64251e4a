/*
 * Fills an image and a text from one prize, as the setup steps that the base class's Show calls in
 * turn. The icon is read from a short-lived instance of a template.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework;

namespace Duskwold.UI.Screens.Examples.Views;

/// <summary>A prize as an icon with its value; the icon comes from the template named after the prize plus
/// "Icon".</summary>
public class IconGachaView : GachaPrizeView
{
    public Image? imageHolder;
    public Text? valueText;
    public Color highlightColor = new(1f, 0.85f, 0.2f);

    [Inject] protected TemplateRegistry templates = null!;

    public Sprite? Icon { get; private set; }

    public override void SetupJson()
    {
        // A json of "gem" looks for the template "gemIcon".
        var name = model.json + "Icon";
        var resource = templates.Contains(name) ? templates.Instantiate(name) : null;
        if (resource == null)
        {
            FrameworkLog.Error("Unable to load " + name + " from resources");
            return;
        }
        // Inactive children are searched too; with no renderer found, Icon becomes null and the
        // image is cleared.
        Icon = resource.GetComponentInChildren<SpriteRenderer>(true)?.Sprite;
        // The instance was needed just for its sprite, so it goes at once and does not linger in
        // the scene.
        resource.DestroyImmediate();
        if (imageHolder != null)
            imageHolder.Sprite = Icon;
    }

    public override void SetupValue()
    {
        if (valueText != null)
            valueText.Value = model.value.ToString(CultureInfo.InvariantCulture);
    }

    public override void SetupHighlitght()
    {
        if (model.highlight && imageHolder != null)
            imageHolder.Color = highlightColor;
    }
}

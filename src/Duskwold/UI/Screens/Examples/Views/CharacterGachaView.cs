/*
 * Spawns the character named by the prize's json under this view's own scene object, when the base
 * class's Show reaches SetupJson.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Framework;

namespace Duskwold.UI.Screens.Examples.Views;

/// <summary>A prize character shown by the template named after it.</summary>
public class CharacterGachaView : GachaPrizeView
{
    [Inject] protected TemplateRegistry templates = null!;
    [Inject] protected DiContainer container = null!;

    public SceneObject? Character { get; set; }

    public override void SetupJson()
    {
        // Asking the registry first turns an unknown name into the logged error below, and
        // Character then keeps its earlier value.
        var instance = templates.Contains(model.json) ? templates.Instantiate(model.json, SceneObject, container) : null;
        if (instance == null)
        {
            FrameworkLog.Error("Unable to find " + model.json + " in resources");
            return;
        }
        Character = instance;
    }
}

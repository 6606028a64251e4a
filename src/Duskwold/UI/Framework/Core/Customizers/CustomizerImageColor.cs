/*
 * Colours the image on the target's object from the variable's text.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Server.Model;

namespace Duskwold.UI.Framework.Core.Customizers;

public sealed class CustomizerImageColor : CustomizerBase
{
    public override void ApplyVariableTo(Transform target, GameVariableModel variable)
    {
        if (target.SceneObject.GetComponent<Image>() is not { } image)
        {
            ShowError(target.SceneObject.Name, nameof(Image), "Color");
            return;
        }

        // The current colour is the default, so text that is not a valid colour changes nothing.
        image.Color = GetColorFromString(variable.GetAsString(""), image.Color, variable.Name);
    }
}

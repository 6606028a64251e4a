/*
 * Colours the text label on the target's object from the variable's text.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Server.Model;

namespace Duskwold.UI.Framework.Core.Customizers;

public sealed class CustomizerTMPColor : CustomizerBase
{
    public override void ApplyVariableTo(Transform target, GameVariableModel variable)
    {
        if (target.SceneObject.GetComponent<global::Duskwold.Engine.UI.Text>() is not { } label)
        {
            ShowError(target.SceneObject.Name, nameof(global::Duskwold.Engine.UI.Text), "Color");
            return;
        }

        // The label's own colour is the default, so text that is not a valid colour changes
        // nothing.
        label.Color = GetColorFromString(variable.GetAsString(""), label.Color, variable.Name);
    }
}

using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Server.Model;

namespace Duskwold.UI.Framework.Core.Customizers;

public abstract class CustomizerBase : ICustomizer
{
    public abstract void ApplyVariableTo(Transform target, GameVariableModel variable);

    /// <summary>
    /// Eight hex digits, RRGGBBAA. Any other length gives the default; a pair that is not hexadecimal (server text)
    /// keeps the default too and is logged, so a bad variable never stops a menu's initialisation.
    /// </summary>
    public static Color GetColorFromString(string newColor, Color defaultColor, string variableName = "")
    {
        if (string.IsNullOrEmpty(newColor) || newColor.Length != 8)
        {
            return defaultColor;
        }

        Span<float> channels = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            if (!byte.TryParse(newColor.AsSpan(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            {
                FrameworkLog.Error("Invalid colour " + newColor + " in " + variableName + ", keeping the current colour");
                return defaultColor;
            }

            channels[i] = value / 255f;
        }

        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    public static void ShowError(string gameObjectName, string componentName, string propertyName) =>
        FrameworkLog.Error("Unable to customize " + propertyName + " in " + gameObjectName + ", because I can't find the " + componentName + " component");
}

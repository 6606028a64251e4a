using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Server.Model;

namespace Duskwold.UI.Framework.Core.Customizers;

/// <summary>Sets a label's text from "LANG::TEXT;;LANG::TEXT" by the device language, English as the fallback.</summary>
public sealed class CustomizerTMPText : CustomizerBase
{
    /// <summary>The two-letter code wanted; the device's by default.</summary>
    public Func<string> LanguageCode { get; set; } = () => LanguageUtil.GetLanguageCode(LanguageUtil.GetDeviceLanguage());

    public override void ApplyVariableTo(Transform target, GameVariableModel variable)
    {
        if (target.SceneObject.GetComponent<global::Duskwold.Engine.UI.Text>() is not { } label)
        {
            ShowError(target.SceneObject.Name, nameof(global::Duskwold.Engine.UI.Text), "Text");
            return;
        }

        var value = variable.GetAsString("");
        if (value.Length == 0)
        {
            FrameworkLog.Error("Invalid text format for TMPText, format is LANG::TEXT;;LANG::TEXT etc..-");
            return;
        }

        var texts = ParseTexts(value);
        var code = LanguageCode();
        if (texts.TryGetValue(code, out var text) || texts.TryGetValue("EN", out text))
        {
            label.Value = text;
        }
    }

    /// <summary>Language code to text; the first entry of a code wins and entries without "::" are skipped.</summary>
    public static Dictionary<string, string> ParseTexts(string value)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in value.Split(";;"))
        {
            var parts = entry.Split("::");
            if (parts.Length >= 2)
            {
                texts.TryAdd(parts[0], parts[1]);
            }
        }

        return texts;
    }
}

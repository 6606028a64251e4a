using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>The multipliers screen's texts, from the sheet "UI" (the key itself without texts).</summary>
public sealed class ResourceMultipliersTexts(Texts? texts)
{
    public const string Sheet = "UI";

    public Texts? Localization => texts;

    public string Get(string key) => texts?.Get(key, Sheet) ?? key;

    public string Format(string key, params object?[] arguments) => texts?.Format(key, Sheet, arguments) ?? key;
}

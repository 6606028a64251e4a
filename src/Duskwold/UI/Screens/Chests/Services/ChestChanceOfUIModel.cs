/*
 * Turns one chance row of a chest into an icon, a colour and a name. The constructor keeps its
 * texts as given and sets defaults, and OnInject then looks up the rest by Type.
 * ChestsUIModelsService creates each row and has the container inject it before handing it on.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>One chance row: what may come, in the colour of its kind.</summary>
public sealed class ChestChanceOfUIModel(string type, string percentage, string amount) : IChestChanceOfUIModel
{
    public string Type { get; } = type;

    public string Icon { get; private set; } = "";

    public Color TextColor { get; private set; } = Duskwold.UI.Framework.Core.Kit.UiPalette.Ink;

    public string NameLocalized { get; private set; } = type;

    public string PercentageFormatted { get; } = percentage;

    public string AmountFormatted { get; } = amount;

    [Inject]
    public void OnInject(IColorLibrary colorLibrary, Log log, [Inject(Optional = true)] Texts? texts)
    {
        var (icon, colorKey, nameKey) = Type switch
        {
            ChestContainsItemUIModel.CollectionCard => ("icon_chest_probabilities_card_collection", "rarity_common", "UI_RARITY_COLLECTION"),
            ChestContainsItemUIModel.Arcane => ("icon_reward_arcane", "rarity_arcane", "UI_RARITY_ARCANE"),
            ChestContainsItemUIModel.Artifact => ("icon_currency_artifact_outline", "rarity_common", "UI_RARITY_ARTIFACT"),
            _ => ("", null, null),
        };
        // Only the default arm leaves the keys null: an unknown type is logged and keeps the ink
        // colour, an empty icon and its raw type as name.
        if (colorKey == null)
            log.Warning("Unhandled type = " + Type);
        else
            TextColor = colorLibrary.GetAssociatedColor(colorKey);
        Icon = icon;
        // Without a text the key itself is shown, such as "UI_RARITY_ARCANE".
        if (nameKey != null)
            NameLocalized = texts?.Get(nameKey, "UI") ?? nameKey;
    }
}

/*
 * Builds text keys from a VIP's id and looks them up on each read; without localization the key
 * itself is shown.
 */
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Vips.Services;

public sealed class BaseVipUIModel(string id, Texts? texts) : IBaseVipUIModel
{
    public string Id => id;

    /// <summary>
    /// An id of "bard" gives the key UI_BARD_NAME.
    /// </summary>
    public string TitleLocalized => Get("UI_" + id.ToUpperInvariant() + "_NAME", "UI");

    public string MessageLocalized => Get("UI_" + id.ToUpperInvariant() + "_MESSAGE", "UI");

    public string NameLocalized => Get("BARD_NAME", "DIALOG");

    private string Get(string key, string sheet) => texts?.Get(key, sheet) ?? key;
}

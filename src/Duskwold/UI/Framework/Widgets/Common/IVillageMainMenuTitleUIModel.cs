namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>The current village's name and its number, both ready to show.</summary>
public interface IVillageMainMenuTitleUIModel
{
    string CityNameLocalized { get; }

    string NumberLocalized { get; }
}

namespace Duskwold.UI.Screens.Vips.Services;

/// <summary>A VIP's texts: its title and message (sheet "UI") and the name it goes by (sheet "DIALOG").</summary>
public interface IBaseVipUIModel
{
    string Id { get; }

    string TitleLocalized { get; }

    string MessageLocalized { get; }

    string NameLocalized { get; }
}

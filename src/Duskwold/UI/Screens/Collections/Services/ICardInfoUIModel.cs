namespace Duskwold.UI.Screens.Collections.Services;

public interface ICardInfoUIModel
{
    string CardName { get; }

    string RarityName { get; }

    string CardIcon { get; }

    string RarityBannerIcon { get; }

    bool HasCards { get; }
}

using Duskwold.Modules.Collections.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>A collection and a copy of its cards taken when made, so the picker's content never changes under it.</summary>
public sealed class CardCategoryUIModel(ICollectionStaticModel collection, IEnumerable<ISelectableCardUIModel> cards, Texts? texts) : ICardCategoryUIModel
{
    private readonly List<ISelectableCardUIModel> _cards = [.. cards];

    public string Title
    {
        get
        {
            var key = "COLLECTION_" + collection.LocalizationKey.ToUpperInvariant() + "_NAME";
            return texts?.Get(key, SelectableCardUIModel.Sheet) ?? key;
        }
    }

    public int Order => collection.Order;

    public IReadOnlyList<ISelectableCardUIModel> Cards => _cards;
}

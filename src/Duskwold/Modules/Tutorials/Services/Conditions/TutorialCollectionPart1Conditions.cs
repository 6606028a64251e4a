using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The collections, asked for by the inventory when it shows: only over it, once the first collection is
/// open and holds a card.</summary>
public sealed class TutorialCollectionPart1Conditions : DuskTutorialConditions
{
    public const string MENU_ID = "INVENTORY";
    public const string COLLECTION_ID = "ANIMALS";

    [Inject] private ICollectionSystem _collections = null!;

    public override bool ShouldStart() => IsOnMenu(MENU_ID) && HasAnyCardInFirstCollection();

    private bool HasAnyCardInFirstCollection()
    {
        if (_collections.GetCollection(COLLECTION_ID) is not { IsUnlocked: true } collection) return false;
        var cards = collection.Model.Cards;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].HasCards) return true;
        }
        return false;
    }
}

using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>One section of the shop's content a shop tab leads to: whether it has anything to sell, and its id.</summary>
public interface IShopTabSection
{
    bool HasContent { get; }

    eShopSubSection SectionId { get; }
}

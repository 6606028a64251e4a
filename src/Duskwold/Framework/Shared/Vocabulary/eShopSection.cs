/*
 * Numbers the main shop sections; zero means undefined.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eShopSection
{
    Undefined = 0,
    Artifacts = 1,
    Resources = 2,
    Items = 3,
    Gems = 4,
    Offers = 5,
}

using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>A shop section of the gallery's tabs, with or without something to sell.</summary>
public sealed record GalleryShopSection(eShopSubSection SectionId, bool HasContent) : IShopTabSection;

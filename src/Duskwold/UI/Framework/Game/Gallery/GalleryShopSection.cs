using Duskwold.Framework.Shared;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Gallery;

/// <summary>A shop section of the gallery's tabs, with or without something to sell.</summary>
public sealed record GalleryShopSection(eShopSubSection SectionId, bool HasContent) : IShopTabSection;

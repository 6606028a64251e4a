using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Tooltips;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Gallery;

public sealed record GalleryBonusLine(string NameFormatted, string AmountFormatted) : IBonusTooltipElementUIModel;

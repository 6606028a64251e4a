/*
 * Holds one bonus as text already formatted, with no numeric amount.
 */
using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Framework.Game.Gallery;

public sealed record GalleryBonusLine(string NameFormatted, string AmountFormatted) : IBonusTooltipElementUIModel;

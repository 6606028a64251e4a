/*
 * Answers the two indicator questions straight from public fields, so a change shows at the next
 * query; both start false.
 */
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>Fixed attention answers for the gallery's indicators.</summary>
public sealed class GalleryConditions : IndicatorConditions
{
    public bool isNew;
    public bool toNotice;

    public override bool HasSomethingNew() => isNew;

    public override bool HasSomethingToNotice() => toNotice;
}

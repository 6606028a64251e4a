using Duskwold.Engine;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// The look of a bar in one state: its background, fill and outline sprites, and the fill's tint (the kit's bar
/// sprites are white shapes, so the tint is what tells a full bar from a filling one).
/// </summary>
public sealed record ProgressBarSpriteSet(string Background, string Fill, string Outline, Color FillTint);

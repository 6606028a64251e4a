namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>A checkbox's label (already localised) and starting value.</summary>
public sealed record CheckBoxModel(string Text, bool InitialValue);

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The main-menu button icon (a sprite name) of one rotating event template.</summary>
public sealed record RotatingEventSettings(string Id, string mainMenuButtonIcon);

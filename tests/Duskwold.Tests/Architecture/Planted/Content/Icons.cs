/*
 * The content layer names the UI's menu and the game's installer, while the UI calls back into
 * Register.
 */
namespace Duskwold.Tests.Architecture.Planted.Content;

/// <summary>The content uses every layer: allowed.</summary>
public static class Icons
{
    public const string Gift = "icon_gift";

    public static UI.Framework.Menu? Shown { get; set; }

    public static void Register() => Shown = new Game.Composition.RootInstaller().Install();
}

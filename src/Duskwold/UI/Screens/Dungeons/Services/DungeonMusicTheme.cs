using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>The music theme of the dungeon the dungeon menu shows (its controller is made on first use).</summary>
public sealed class DungeonMusicTheme : IDungeonMusicTheme
{
    [Inject] private DuskwoldUISystem _ui = null!;

    public string DungeonThemeId => _ui.GetMenuController<DungeonMenuController>()?.DungeonThemeId ?? "";
}

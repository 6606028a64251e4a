/*
 * Builds the village's castle button and ties its press to entering the castle: AddTo makes the
 * button, puts this component on the same object and subscribes it, and a press is handed to the
 * castle screens service.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Castle.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>The round castle button on the village's bare screen: it takes the player into the castle.</summary>
public sealed class CastleEntranceButton : SceneComponent
{
    public const string ButtonName = "VillageCastleButton";

    [Inject(Optional = true)] private CastleScreensService? _screens = null;

    public DuskwoldButtonBase? _button;

    public static CastleEntranceButton AddTo(SceneObject mainMenu)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(mainMenu, ButtonName, "icon_building_castle", "Castle", new Vector2(430f, -600f), 150f);
        var entrance = button.SceneObject.AddComponent<CastleEntranceButton>();
        entrance._button = button;
        button.onClick.AddListener(entrance.OnPressed);
        return entrance;
    }

    /// <summary>
    /// The result is discarded, so the press does not wait for the entry; without the service it
    /// does nothing.
    /// </summary>
    private void OnPressed() => _ = _screens?.EnterCastle();
}

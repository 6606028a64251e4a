using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.BattleTest.Views;
using Duskwold.UI.Screens.DevOverlay.Installer;

namespace Duskwold.UI.Screens.BattleTest.Installer;

/// <summary>
/// The battle test's screen: its page on the developer overlay ("Battle"), over the game scene's container, there
/// while the scene is loaded. The overlay is in debug builds only, so without it nothing is added.
/// </summary>
[ScreenFeature(220)]
public sealed class BattleTestScreensInstaller : ScreenInstaller
{
    public override void InstallViews(DiContainer container) => container.BindInterfacesTo<BattleTestPage>().AsSingle();

    private sealed class BattleTestPage(DiContainer game) : IInitializable, IDisposable
    {
        private BattleGameEditorMenu? _page;

        private DevOverlayInstaller.DevOverlayStarter? _overlay;

        public void Initialize()
        {
            if (!game.TryResolve(out _overlay) || _overlay!.Editor is not { } editor) return;
            _page = new BattleGameEditorMenu(game);
            editor.RegisterMenu(_page);
        }

        public void Dispose()
        {
            if (_page != null) _overlay?.Editor?.UnregisterMenu(_page);
            _page = null;
        }
    }
}

using Duskwold.Engine.Motion;

namespace Duskwold.UI.Framework.Game;

/// <summary>What the UI system needs of any menu controller.</summary>
public interface IDuskwoldMenuController
{
    DuskwoldMenu View { get; }

    Sequence ShowMenu();

    Task ShowMenuAsync(CancellationToken token);

    Sequence HideMenu();

    Task HideMenuAsync(CancellationToken token);

    void ShowMenuInstantly();

    void HideMenuInstantly();
}

using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Dialogs.Views;

/// <summary>The board that tries a script's board steps: a note and a button the script can guide a tap to (its tap
/// reaches the script as any button's does).</summary>
public sealed class TestBoardWidget : BaseBoardWidget
{
    public const string Id = "TEST";
    public const string ClickMeButtonName = "BoardClickMeButton";

    public DuskwoldButtonBase? ClickMeButton { get; set; }

    protected override void InitializeInternal() => ClickMeButton?.Initialize();

    protected override void DisposeInternal() => ClickMeButton?.Dispose();
}

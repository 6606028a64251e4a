using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Tutorials.Installer;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Installer;
using Duskwold.Platform.Analytics;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.Tests.UI.Screens.Witch;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Dialogs.Installer;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Screens.Witch.Installer;
using Duskwold.UI.Screens.Witch.Views;

namespace Duskwold.Tests.UI.Screens.Dialogs;

/// <summary>The hand teaching the fusion's drag over the witch's deck: it runs from the x2 card to the first slot
/// until the player puts the card there, and only the card can be touched meanwhile.</summary>
public sealed class WitchCardDragScreenTests : IDisposable
{
    private readonly ScreenFixture _screen = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_hand_runs_again_after_a_drop_elsewhere_and_the_line_ends_once_the_card_is_in_the_slot()
    {
        _screen.Show(new Both(new WitchScreensInstaller(), new DialogScreensInstaller()), bind: c =>
        {
            WitchDeckScreenTests.BindMinorDeck(c, _journal);
            c.BindInstance(CallLog.Create<ISelect2dService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IAnalyticsService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<ICameraService>(_journal)).AsSingle();
            c.Install(new TxtCommandsInstaller());
            c.Install(new TxtCommandsServiceInstaller());
            c.Install(new DuskwoldTutorialsInstaller());
        });
        var deck = _screen.Controller<WitchDeckMenuController>();
        _ = deck.ShowMenuAsync(CancellationToken.None);
        var card = "x2" + WitchCardStackWidget.DraggableSuffix;
        _screen.StepUntil(() => deck.Menu.IsVisible && _screen.TryFind(card) != null, "the witch's deck");
        _screen.Step(20);

        var ended = false;
        _screen.Resolve<ITxtCommandEngine>().Launch("WITCH_DECK_DRAG_CARD", () => ended = true, "fusion");
        var pointer = (TutorialPointer)_screen.Resolve<IPointerServiceAdapter>();
        Assert.Equal(card, pointer.Target?.Name);
        Assert.Equal(card, _screen.Ui.EventSystem.Filter.ClickableObject);
        _screen.Step(2);
        var start = _screen.Find(TutorialPointer.HandName).ScreenRect;
        _screen.Step(40);
        var gliding = _screen.Find(TutorialPointer.HandName).ScreenRect;
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(gliding.X, gliding.Y)) > 20f, $"the hand glides from {start} to {gliding}");

        // dropped short of the slot, the hand comes back a second later
        var slot = VisibleElementSearch.Centre(_screen.Find(WitchFusionWidget.SlotNamePrefix + "0"));
        _screen.Drag(VisibleElementSearch.Centre(_screen.Find(card)), new Vector2(slot.X, slot.Y + 250f), frames: 12);
        Assert.Null(pointer.Target);
        _screen.Step(30);
        Assert.False(ended);
        Assert.Null(pointer.Target);
        _screen.StepUntil(() => pointer.Target?.Name == card, "the hand again");

        _screen.Drag(VisibleElementSearch.Centre(_screen.Find(card)), slot, frames: 12);
        _screen.Step(2);
        Assert.True(ended);
        Assert.Equal("x2", deck.Menu.FusionWidget!.SelectedCardId);
        Assert.Null(pointer.Target);
    }

    private sealed class Both(ScreenInstaller first, ScreenInstaller second) : ScreenInstaller
    {
        public override void InstallPorts(DiContainer container)
        {
            first.InstallPorts(container);
            second.InstallPorts(container);
        }

        public override void InstallViews(DiContainer container)
        {
            first.InstallViews(container);
            second.InstallViews(container);
        }
    }
}

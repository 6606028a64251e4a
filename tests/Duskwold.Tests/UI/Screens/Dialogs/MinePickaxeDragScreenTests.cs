using System.Numerics;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.UI.Screens.Mine;
using Duskwold.UI.Screens.Dialogs.Installer;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Screens.Mine.Views;

namespace Duskwold.Tests.UI.Screens.Dialogs;

/// <summary>The hand teaching the mine's drag: it runs from the pickaxe to the best cell to dig until the player has
/// cleared a cell, and only the pickaxe can be touched meanwhile.</summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class MinePickaxeDragScreenTests
{
    // the top row: two rocks, plain dirt, then dirt with gems, which one blow clears and pays for
    private static readonly string[] Level = ["R R D D:gems D D", "D D D D D D", "D D D D D D", "D D D D D D"];

    private static MineScreenFixture Mine(bool window = false) =>
        new(window, new DialogScreensInstaller(), c => TutorialScriptBindings.Bind(c, []), Level);

    private static void Launch(MineScreenFixture mine, Action ended) =>
        mine.Container.Resolve<ITxtCommandEngine>().Launch("MINE_DRAG_TOOLS", ended, "excavation");

    [Fact]
    public void The_hand_comes_back_after_a_blow_that_clears_nothing_and_the_line_ends_once_a_cell_is_dug_out()
    {
        using var mine = Mine();
        mine.Open();
        var ended = false;
        Launch(mine, () => ended = true);
        var pointer = (TutorialPointer)mine.Container.Resolve<IPointerServiceAdapter>();
        var pickaxe = MineMenuBuilder.ToolButtonName(eToolType.PICKAXE);
        Assert.Equal(pickaxe, mine.Screen.Ui.EventSystem.Filter.ClickableObject);
        mine.Screen.StepUntil(() => pointer.Target?.Name == pickaxe, "the hand on the pickaxe");

        // pressed on the pickaxe a while, the hand then glides towards the gems' cell
        mine.Frames(2);
        var gems = mine.CellCentre(0, 3);
        var start = VisibleElementSearch.Centre(mine.Screen.Find(TutorialPointer.HandName));
        mine.Seconds(TutorialPointer.AcrossHoldTime + TutorialPointer.AcrossTime / 2);
        var gliding = VisibleElementSearch.Centre(mine.Screen.Find(TutorialPointer.HandName));
        Assert.True(Vector2.Distance(gliding, gems) < Vector2.Distance(start, gems) - 20f, $"the hand glides from {start} to {gliding}, towards {gems}");

        // a rock only cracks under one blow: the hand hides while the pickaxe is held, and runs again a second later
        mine.DragAndHold(mine.ToolCentre(eToolType.PICKAXE), mine.CellCentre(0, 0));
        Assert.Null(pointer.Target);
        mine.Release();
        mine.Seconds(1.0);
        Assert.Equal(1, mine.World.CellAt(0, 0).CurrentHardness);
        Assert.False(ended);
        mine.Screen.StepUntil(() => pointer.Target?.Name == pickaxe, "the hand again");

        mine.DragAndHold(mine.ToolCentre(eToolType.PICKAXE), gems);
        mine.Release();
        mine.Seconds(1.0);
        Assert.Equal(0, mine.World.CellAt(0, 3).CurrentHardness);
        Assert.True(ended);
        Assert.Null(pointer.Target);
    }

    [Fact]
    public void Without_the_mine_open_the_line_ends_at_once()
    {
        using var mine = Mine();
        var ended = false;
        Launch(mine, () => ended = true);
        mine.Frames(2);
        Assert.True(ended);
        Assert.Null(((TutorialPointer)mine.Container.Resolve<IPointerServiceAdapter>()).Target);
    }

    [ScreenshotFact]
    public void The_hand_is_drawn_over_the_mine_on_its_way_to_the_best_cell()
    {
        using var mine = Mine(window: true);
        mine.Open();
        Launch(mine, () => { });
        mine.Seconds(TutorialPointer.AcrossShowDelay + TutorialPointer.AcrossHoldTime + TutorialPointer.AcrossTime / 2);
        mine.Screen.Screenshot("mine", "mine_tutorial_hand.png");
        Assert.True(mine.Shows(TutorialPointer.HandName));
    }
}

using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Dialogs.Views;

/// <summary>
/// "BOARD": the menu a tutorial script shows its boards on, one at a time. Only the script closes it: the back key
/// does nothing here.
/// </summary>
public sealed class BoardMenu : DuskwoldMenu
{
    public const string Id = "BOARD";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BoardMenu);

    private readonly List<BaseBoardWidget> _boards = [];

    public override string MenuId => Id;

    /// <summary>The board shown last; null before the first.</summary>
    public BaseBoardWidget? CurrentBoard { get; private set; }

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<BoardMenu>("Notice board", new Vector2(900f, 760f));
        var test = UiKit.Stretch(UiKit.Child(frame.Content, "TestBoard")).AddComponent<TestBoardWidget>();
        test.BoardId = TestBoardWidget.Id;
        var note = UiKit.Anchored(test.SceneObject, "Note", new Vector2(0.06f, 0.4f), new Vector2(0.94f, 0.86f));
        var text = UiKit.Label(note, "A notice for the village: read it, then tap the button below.", UiKit.BodySize, UiPalette.Ink);
        text.Wrap = true;
        text.Alignment = TextAlignment.Center;
        test.ClickMeButton = GameKit.Button<DuskwoldButtonBase>(test.SceneObject, TestBoardWidget.ClickMeButtonName, "Click me", ButtonStyle.Confirm,
            new Vector2(0f, -220f), new Vector2(380f, 130f));
        return menu.SceneObject;
    }

    /// <summary>Shows the board of that id and hides the others; an unknown id is logged and keeps the board before.</summary>
    public void ShowBoard(string boardId)
    {
        var found = false;
        foreach (var board in _boards)
        {
            var match = board.BoardId == boardId;
            board.SceneObject.SetActive(match);
            if (match)
            {
                CurrentBoard = board;
                found = true;
            }
        }
        if (!found)
        {
            FrameworkLog.Error("#BOARD# could not find board with id = " + boardId);
        }
    }

    public override void OnAndroidBackButtonClicked()
    {
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _boards.Clear();
        _boards.AddRange(SceneObject.GetComponentsInChildren<BaseBoardWidget>(includeInactive: true));
        foreach (var board in _boards)
        {
            board.Initialize();
            board.SceneObject.SetActive(false);
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var board in _boards)
        {
            board.Dispose();
        }
        _boards.Clear();
        base.DisposeInternal();
    }
}

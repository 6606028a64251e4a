using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>The pickaxe, the drill and the TNT: at most one selected, and the buttons tool prizes fly to.</summary>
public sealed class MineToolBarWidget : BaseWidget, IMineToolWidgetListener
{
    public MineToolDraggableWidget? PickaxeWidget { get; set; }
    public MineToolDraggableWidget? DrillWidget { get; set; }
    public MineToolDraggableWidget? TntWidget { get; set; }

    private MineToolDraggableWidget[] _tools = [];

    public IReadOnlyList<MineToolDraggableWidget> Tools => _tools;

    /// <summary>The button a tool prize flies to: "pickaxe", "drill", "tnt" exactly; anything else has none (logged).</summary>
    public SceneObject? GetToolWidgetForResource(string currencyType)
    {
        MineToolDraggableWidget? widget = currencyType switch
        {
            MineCellConstants.PICKAXE => PickaxeWidget,
            MineCellConstants.DRILL => DrillWidget,
            MineCellConstants.TNT => TntWidget,
            _ => null,
        };
        if (widget == null)
        {
            FrameworkLog.Error("could not find tool for resourceType = " + currencyType);
        }

        return widget?.SceneObject;
    }

    public void OnToolSelected(MineToolDraggableWidget widget)
    {
        widget.TrySelect();
        foreach (var tool in Tools)
        {
            if (tool != widget)
            {
                tool.Unselect();
            }
        }
    }

    /// <summary>The pickaxe, when one is left; the drill and the TNT unselected either way.</summary>
    public void SelectPickaxe()
    {
        if (PickaxeWidget != null && !PickaxeWidget.TrySelect())
        {
            PickaxeWidget.Unselect();
        }

        DrillWidget?.Unselect();
        TntWidget?.Unselect();
    }

    public void Refresh()
    {
        foreach (var tool in Tools)
        {
            tool.Refresh();
        }
    }

    /// <summary>After a drill or TNT used its last, the pickaxe is selected again.</summary>
    public void OnToolUsed(eToolType tool)
    {
        var id = tool.ToString();
        if ((id == DrillWidget?.Id && !DrillWidget.Interactable) || (id == TntWidget?.Id && !TntWidget.Interactable))
        {
            SelectPickaxe();
        }
    }

    protected override void InitializeInternal()
    {
        _tools = new[] { PickaxeWidget, DrillWidget, TntWidget }.OfType<MineToolDraggableWidget>().ToArray();
        foreach (var tool in _tools)
        {
            tool.SetListener(this);
            tool.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var tool in Tools)
        {
            tool.Dispose();
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        foreach (var tool in _tools)
        {
            tool.Tick(deltaTime);
        }
    }
}

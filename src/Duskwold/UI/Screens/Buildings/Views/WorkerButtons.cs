using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Where one of the workers buttons stands, its object's name until a building names it, and its caption.</summary>
public readonly record struct WorkerButtonPlace(string Name, string Caption, Vector2 Position);

/// <summary>
/// A building's free and assign buttons, repeating while held: named after the building
/// (<see cref="BuildingWorkersWidget.FreeSuffix"/>, <see cref="BuildingWorkersWidget.AssignSuffix"/>), open only while
/// a worker can be freed or assigned, and telling the listener which building they were pressed for.
/// </summary>
public sealed class WorkerButtons
{
    public DuskwoldButtonRepeatable Free { get; }
    public DuskwoldButtonRepeatable Assign { get; }

    private WorkerButtons(DuskwoldButtonRepeatable free, DuskwoldButtonRepeatable assign)
    {
        Free = free;
        Assign = assign;
    }

    public static WorkerButtons Build(SceneObject parent, Vector2 size, WorkerButtonPlace free, WorkerButtonPlace assign) =>
        new(GameKit.Button<DuskwoldButtonRepeatable>(parent, free.Name, free.Caption, ButtonStyle.Danger, free.Position, size),
            GameKit.Button<DuskwoldButtonRepeatable>(parent, assign.Name, assign.Caption, ButtonStyle.Confirm, assign.Position, size));

    public void Refresh(IBuildingWorkersUIModel model)
    {
        Assign.Interactable = model.CanAssignWorkers;
        Assign.SceneObject.Name = model.BuildingId + BuildingWorkersWidget.AssignSuffix;
        Free.Interactable = model.CanFreeWorkers;
        Free.SceneObject.Name = model.BuildingId + BuildingWorkersWidget.FreeSuffix;
    }

    public void Initialize()
    {
        Assign.Initialize();
        Free.Initialize();
    }

    public void Dispose()
    {
        Assign.Dispose();
        Free.Dispose();
    }

    /// <summary>
    /// A press asks <paramref name="buildingId"/> which building it is for (none: the press is dropped) and tells the
    /// listener <paramref name="listener"/> gives at that moment.
    /// </summary>
    public void Subscribe(Subscriptions subscriptions, Func<IBuildingWorkersWidgetEventsListener?> listener, Func<string?> buildingId)
    {
        subscriptions.Listen(Assign.onClick, () =>
        {
            if (buildingId() is { } id)
                listener()?.OnAssignWorkerButtonClicked(id);
        });
        subscriptions.Listen(Free.onClick, () =>
        {
            if (buildingId() is { } id)
                listener()?.OnFreeWorkerButtonClicked(id);
        });
    }
}

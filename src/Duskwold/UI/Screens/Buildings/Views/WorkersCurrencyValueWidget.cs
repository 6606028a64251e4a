using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The currencies bar's workers counter: a pill like the currencies' with the worker figure and the employed
/// villagers over the whole population ("7/12"). It reads the counts when the bar refreshes it; the bar shows it
/// while a menu where workers are assigned has the focus.
/// </summary>
public sealed class WorkersCurrencyValueWidget : CurrencyValueWidget, IWorkersCounter
{
    public const string ObjectName = "WorkersCounter";

    [Inject(Optional = true)] private IWorkersUIModelsService? _models = null;

    /// <summary>Builds the counter, hidden, under the bar's row <paramref name="row"/>.</summary>
    public static WorkersCurrencyValueWidget Create(SceneObject row)
    {
        var widget = Create<WorkersCurrencyValueWidget>(row, ObjectName, BuildingWorkersUIModel.WorkerSprite);
        widget.Hide();
        return widget;
    }

    public void Refresh()
    {
        if (ValueLabel != null && _models != null)
        {
            ValueLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _models.EmployedVillagersCount, _models.VillagersCount);
        }
    }

    public void Show() => Show(showDelta: false);
}

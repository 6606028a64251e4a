namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The converter panel's state: not built, built and staffed, or short of its crew.</summary>
public interface IConverterWidgetUIModel
{
    public enum eState
    {
        UNKNOWN = 0,
        NOT_BUILT = 1,
        BUILT = 2,
        NO_WORKERS = 3,
    }

    string BuildingId { get; }

    eState State { get; }

    /// <summary>Every input is in stock for one cycle.</summary>
    bool HasEnoughResources { get; }
}

using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>
/// The activation countdown of one gameplay: when it runs out, one point is put on the map (if any may be) and a fresh
/// countdown is rolled. A long simulated absence activates one point per elapsed countdown until an attempt fails.
/// </summary>
public sealed class PointsOfInterestActivation
{
    public const string ADVENTURES_MIN_WAIT_TIME = "ADVENTURES_MIN_WAIT_TIME";
    public const string ADVENTURES_MAX_WAIT_TIME = "ADVENTURES_MAX_WAIT_TIME";
    public const string DUNGEONS_MIN_WAIT_TIME = "DUNGEONS_MIN_WAIT_TIME";
    public const string DUNGEONS_MAX_WAIT_TIME = "DUNGEONS_MAX_WAIT_TIME";
    public const string ADVENTURES_MAX_ACTIVE_EVENTS = "ADVENTURES_MAX_ACTIVE_EVENTS";
    public const string DUNGEONS_MAX_ACTIVE_EVENTS = "DUNGEONS_MAX_ACTIVE_EVENTS";

    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IPointOfInterestLimitService _limits = null!;
    [Inject] private PointsOfInterestRandom _random = null!;

    // The candidates are gathered into a kept list, without queries: an attempt comes every minute or two on
    // whatever screen is up (a battle's among them), and most find the map full and change nothing.
    private readonly List<PointOfInterestController> _candidates = [];

    public float RollCountdown(ePointOfInterestGameplay gameplay) => gameplay == ePointOfInterestGameplay.Adventure
        ? _random.Range(_globals.GetFloat(ADVENTURES_MIN_WAIT_TIME, 60f), _globals.GetFloat(ADVENTURES_MAX_WAIT_TIME, 120f))
        : _random.Range(_globals.GetFloat(DUNGEONS_MIN_WAIT_TIME, 60f), _globals.GetFloat(DUNGEONS_MAX_WAIT_TIME, 120f));

    /// <summary>Runs the countdown by <paramref name="deltaTime"/>; the rest of the delta after a failed attempt is dropped.</summary>
    public void Step(ePointOfInterestGameplay gameplay, float deltaTime, ref float countdown, IReadOnlyList<PointOfInterestController> controllers)
    {
        while (deltaTime > 0f)
        {
            var step = countdown > 0f && deltaTime >= countdown ? countdown : deltaTime;
            countdown -= step;
            deltaTime -= step;
            if (countdown > 0f) continue;

            var activated = TryActivateOne(controllers, gameplay);
            countdown = RollCountdown(gameplay);
            if (!activated) return;
        }
    }

    /// <summary>The point a tutorial asks for, put on the map whatever the limits say; it still counts.</summary>
    public bool ForceActivate(PointOfInterestController controller)
    {
        if (controller.Model.State != ePointOfInterestState.Inactive || !controller.Activate()) return false;
        Count(controller);
        return true;
    }

    private int MaxActive(ePointOfInterestGameplay gameplay) => gameplay == ePointOfInterestGameplay.Adventure
        ? _globals.GetInt(ADVENTURES_MAX_ACTIVE_EVENTS, 3)
        : _globals.GetInt(DUNGEONS_MAX_ACTIVE_EVENTS, 1);

    private bool TryActivateOne(IReadOnlyList<PointOfInterestController> controllers, ePointOfInterestGameplay gameplay)
    {
        if (_limits.HasReachedLimit()) return false;

        var maxActive = MaxActive(gameplay);
        var available = 0;
        var busy = 0;
        for (var i = 0; i < controllers.Count; i++)
        {
            if (!IsAvailable(controllers[i], gameplay)) continue;
            available++;
            if (controllers[i].Model.State is ePointOfInterestState.Active or ePointOfInterestState.InProgress or ePointOfInterestState.Completed) busy++;
        }
        if (available == 0 || busy >= maxActive) return false;

        for (var i = 0; i < controllers.Count; i++)
            if (IsAvailable(controllers[i], gameplay) && controllers[i].CanBeActivated()) _candidates.Add(controllers[i]);
        // Unique points come first; among points of one type the order is a shuffle.
        _random.Shuffle(_candidates);
        var activated = TryActivateFirst(unique: true) || TryActivateFirst(unique: false);
        _candidates.Clear();
        return activated;
    }

    private static bool IsAvailable(PointOfInterestController controller, ePointOfInterestGameplay gameplay) =>
        controller.Model.StaticModel.Gameplay == gameplay && controller.Model.IsAvailable;

    private bool TryActivateFirst(bool unique)
    {
        for (var i = 0; i < _candidates.Count; i++)
        {
            var controller = _candidates[i];
            var staticModel = controller.Model.StaticModel;
            if ((staticModel.Type == ePointOfInterestType.Unique) != unique) continue;
            if (_limits.HasReachedLimit(staticModel.Type, staticModel.Gameplay) || !controller.Activate()) continue;
            Count(controller);
            return true;
        }

        return false;
    }

    private void Count(PointOfInterestController controller) =>
        _limits.IncreasePointCounter(controller.Model.StaticModel.Type, controller.Model.StaticModel.Gameplay);
}

/*
 * Joins a room's model, its level-up subcontroller and its scene view. Initialize has to come
 * before saving, loading or binding a view, since these read LevelUp, which throws until then;
 * Tick and Dispose cope without it. The view comes and goes through BindView and UnbindView, while
 * the model and the running job stay.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Castle.Persistence;

namespace Duskwold.Modules.Castle.Services;

/// <summary>One room: its state, its tier step and the view bound while the castle scene is open.</summary>
public sealed class CastleRoomController(CastleRoomModel model, DiContainer container) : ICastleRoomController
{
    private CastleRoomLevelUpSubController? _levelUp;

    public string Id => model.StaticModel.Id;

    public CastleRoomModel State => model;

    public ICastleRoomModel Model => model;

    public IReadOnlyDictionary<string, double> NextTierCosts => model.NextTierCosts;

    public ICastleRoomSceneView? View { get; private set; }

    public ICastleRoomLevelUpSubController LevelUpSubController => LevelUp;

    public CastleRoomLevelUpSubController LevelUp => _levelUp ?? throw new InvalidOperationException("room " + Id + " is not initialised");

    public void Initialize() => _levelUp = container.Instantiate<CastleRoomLevelUpSubController>(this);

    public void Tick(float deltaTime)
    {
        _levelUp?.Tick(deltaTime);
        View?.Tick(deltaTime);
    }

    public void BindView(ICastleRoomSceneView? view)
    {
        // A null view is only logged, and a view bound earlier stays in place.
        if (view == null)
        {
            FrameworkLog.Error("#CASTLE# trying to bind a null view");
            return;
        }
        View = view;
        UpdateView();
    }

    public void UnbindView()
    {
        View?.Dispose();
        View = null;
    }

    public void UpdateView()
    {
        if (View == null)
        {
            FrameworkLog.Error("#CASTLE# trying to update a null view");
            return;
        }
        // A room at tier 2 with a running job is drawn with ShowVisual(2, "_BUILDING").
        View.ShowVisual(model.Tier, LevelUp.IsJobInProgress ? "_BUILDING" : "");
    }

    /// <summary>
    /// Skips silently when no view is bound, where UpdateView would log an error.
    /// </summary>
    public void UpdateViewIfBound()
    {
        if (View != null)
        {
            UpdateView();
        }
    }

    public CastleRoomSaveModel GeneratePersistentModel() => new() { id = Id, tier = model.Tier, job = LevelUp.Save() };

    /// <summary>The saved tier, kept within the room's tiers, then the saved job resumed.</summary>
    public void LoadPersistentModel(CastleRoomSaveModel save)
    {
        // The upper bound is the count itself, because each entry leads one tier up from 0: with 5
        // entries, a saved 7 loads as 5 and -1 as 0.
        var tier = Math.Clamp(save.tier, 0, model.StaticModel.Tiers.Count);
        if (tier != save.tier)
        {
            FrameworkLog.Error($"#CASTLE# saved tier {save.tier} of room {Id} is outside 0..{model.StaticModel.Tiers.Count}; loaded as {tier}");
        }
        // The tier is restored before the job, so the subcontroller finds it in place when it
        // resumes.
        model.Tier = tier;
        LevelUp.LoadPersistentModel(save.job);
    }

    public void Dispose()
    {
        _levelUp?.Dispose();
        // Cleared so that a later Tick skips the disposed subcontroller.
        _levelUp = null;
        UnbindView();
    }
}

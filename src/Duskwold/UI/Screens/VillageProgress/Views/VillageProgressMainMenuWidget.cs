using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.UI.Framework.Widgets.WidgetWithState;
using Duskwold.Framework.Pools;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>
/// The current village's chapter in the village header: one look per state of its model, and over the bar one
/// separator per quest of the chapter, tinted completed once the chapter is done.
/// </summary>
public sealed class VillageProgressMainMenuWidget : WidgetWithStates<IVillageProgressUIModel>
{
    public const int InitialDivisors = 20;

    public SceneObject? DivisorsContent { get; set; }
    public Template? DivisorTemplate { get; set; }

    [Inject] private DiContainer? _container = null;

    private InternalPool<DivisorWidget>? _divisorsPool;
    private readonly List<DivisorWidget> _divisors = new();

    public IReadOnlyList<DivisorWidget> Divisors => _divisors;

    public override void RefreshData()
    {
        base.RefreshData();
        if (Model is not { } model)
        {
            return;
        }

        SetState(model.State.ToString());
        SetDivisors(model.ChapterTargetQuests, model.CanUpgrade);
    }

    /// <summary>n separators, the last one's mark hidden: the bar's end closes the last quest, so n quests show n - 1 marks.</summary>
    public void SetDivisors(int count, bool completed)
    {
        ReturnDivisors();
        if (_divisorsPool == null)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var divisor = _divisorsPool.Spawn();
            divisor.Initialize();
            divisor.SetColor(completed, show: i < count - 1);
            _divisors.Add(divisor);
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        if (DivisorTemplate != null && DivisorsContent != null && _container != null)
        {
            _divisorsPool = new InternalPool<DivisorWidget>(DivisorTemplate, DivisorsContent, InitialDivisors, _container);
        }
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        ReturnDivisors();
    }

    private void ReturnDivisors()
    {
        foreach (var divisor in _divisors)
        {
            divisor.Dispose();
            _divisorsPool?.Despawn(divisor);
        }

        _divisors.Clear();
    }
}

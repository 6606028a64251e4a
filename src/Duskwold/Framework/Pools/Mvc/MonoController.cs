using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Pools.Mvc;

/// <summary>One view at a time; a freed view is parked at <see cref="PooledPosition"/> and reused by the next show.</summary>
public class MonoController<TModel, TView> : Controller<TModel, TView>
    where TModel : class, IModel
    where TView : View<TModel>
{
    public Template? ViewBlueprint;
    public SceneObject? ViewParent;
    public TView? InitialView;

    /// <summary>Where, in the world, a new view is made and a freed one waits (scene data).</summary>
    public Vector3 PooledPosition;

    [Inject] protected DiContainer _container = null!;

    public TView? View { get; protected set; }

    public override void Initialize()
    {
        if (InitialView != null && !InitialView.IsDestroyed)
        {
            View = InitialView;
        }
    }

    public override void Dispose()
    {
        View?.SceneObject.Destroy();
        View = null;
        GC.SuppressFinalize(this);
    }

    public override TView Show(TModel? model) => View = base.Show(model);

    public override TView ProvideView()
    {
        if (View is { IsDestroyed: false })
        {
            return View;
        }

        var copy = _container.Resolve<TemplateRegistry>().Instantiate(ViewBlueprint ?? throw new InvalidOperationException($"{Name} has no view blueprint"), ViewParent, _container)
            ?? throw new InvalidOperationException($"the view blueprint of {Name} could not be built");
        View = copy.GetComponent<TView>() ?? throw new InvalidOperationException($"the view blueprint of {Name} has no {typeof(TView).Name}");
        copy.Transform.Position = PooledPosition;
        copy.SetActive(true);
        return View;
    }

    public bool FreeView(IUpdatableView? view)
    {
        if (view is not TView typed)
        {
            return false;
        }

        typed.Clean();
        typed.SceneObject.SetParent(null, keepWorldPosition: true);
        typed.SceneObject.SetActive(false);
        typed.Transform.Position = PooledPosition;
        return true;
    }

    /// <summary>Frees the one view when it shows this very model; a view shown with no model is freed by no model.</summary>
    public bool FreeView(IModel? model) =>
        View is { IsDestroyed: false } view && ReferenceEquals(view.Model, model) && FreeView(view);
}

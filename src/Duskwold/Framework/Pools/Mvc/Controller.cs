using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Pools.Mvc;

/// <summary>Hands out views for models, takes them back and finds them again. Model identity is reference identity.</summary>
public abstract class Controller<TModel, TView> : SceneComponent, IInitializable, IDisposable
    where TModel : class, IModel
    where TView : View<TModel>
{
    public virtual TView Show(TModel? model)
    {
        var view = ProvideView();
        view.UpdateView(model);
        return view;
    }

    /// <summary>Shows the model and places the view at the parent's origin, unrotated, at scale one.</summary>
    public TView Show(TModel? model, SceneObject parent)
    {
        var view = Show(model);
        view.SceneObject.SetParent(parent, keepWorldPosition: true);
        view.Transform.LocalPosition = Vector3.Zero;
        view.Transform.Rotation = Quaternion.Identity;
        view.Transform.LocalScale = Vector3.One;
        return view;
    }

    public abstract void Initialize();

    public abstract void Dispose();

    public abstract TView ProvideView();

    public virtual void OnViewDestroyed(object view)
    {
        if (view is TView typed)
        {
            UnregisterView(typed);
        }
    }

    /// <summary>Listens for the view's destruction, once however often it is registered.</summary>
    public virtual void RegisterView(TView view)
    {
        view.ViewDestroyed -= OnViewDestroyed;
        view.ViewDestroyed += OnViewDestroyed;
    }

    public virtual void UnregisterView(TView view) => view.ViewDestroyed -= OnViewDestroyed;
}

using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Pools.Mvc;

/// <summary>A scene component that shows one model; a model of another type is shown as empty. Destroying it raises <see cref="ViewDestroyed"/>.</summary>
public abstract class View<TModel> : SceneComponent, IUpdatableView where TModel : class, IModel
{
    protected View() => ViewDestroyed += DefaultAction;

    public TModel? Model { get; set; }

    public event ViewEvent ViewDestroyed;

    public virtual IModel? BaseModel
    {
        get => Model;
        set => Model = value as TModel;
    }

    SceneObject IObjectRelated.SceneObject => SceneObject;

    public virtual void UpdateView(IModel? model) => UpdateView(model as TModel);

    public virtual void UpdateView(TModel? model)
    {
        SceneObject.SetActive(true);
        Model = model;
        Show(model);
    }

    public virtual void Clean() => Model = null;

    /// <summary>Draws the model.</summary>
    protected abstract void Show(TModel? model);

    /// <summary>A destroyed view tells its controllers, so they forget it.</summary>
    protected override void OnDestroy() => ViewDestroyed(this);

    private static void DefaultAction(object view)
    {
    }
}

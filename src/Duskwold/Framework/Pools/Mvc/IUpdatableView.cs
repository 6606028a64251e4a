namespace Velmora.Frameworks.MVC;

public interface IUpdatableView : IObjectRelated, IModelRelated
{
    void UpdateView(IModel? model);

    void Clean();
}

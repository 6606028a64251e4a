namespace Velmora.Frameworks.MVC;

public interface IUpdatableView<in TModel>
{
    void UpdateView(TModel? model);

    void Clean();
}

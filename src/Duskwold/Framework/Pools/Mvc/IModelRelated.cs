namespace Velmora.Frameworks.MVC;

public interface IModelRelated
{
    IModel? BaseModel { get; set; }
}

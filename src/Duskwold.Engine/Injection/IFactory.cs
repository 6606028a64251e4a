namespace Duskwold.Engine.Injection;

/// <summary>A factory the container can call for a binding made with FromFactory.</summary>
public interface IFactory<out T>
{
    T Create();
}

namespace Duskwold.Server.Calls;

/// <summary>Makes new calls of one class.</summary>
public interface ICallCreator
{
    CallBase CreateCall();
}

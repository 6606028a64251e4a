namespace Duskwold.Modules.Mine.Domain;

/// <summary>One tool controller per tool type while the mine is open.</summary>
public interface IToolsSystem
{
    IToolController? GetToolController(eToolType type);
}

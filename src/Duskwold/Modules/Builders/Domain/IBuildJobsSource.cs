namespace Duskwold.Modules.Builders.Domain;

/// <summary>A place whose steps take builders (the city's buildings, the castle's rooms): its running build jobs.</summary>
public interface IBuildJobsSource
{
    int BuildJobsActiveCount { get; }
}

namespace Duskwold.App.Tests;

/// <summary>Every binding of the real game's contexts can be made, lazy ones included, so a feature's missing
/// dependency fails here rather than when a player first opens it.</summary>
public sealed class ContextValidationTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("duskwold-validate-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void TheAppWideContextAndEverySceneContextResolveEveryBinding()
    {
        var app = AppComposition.Compose(new AppOptions { Headless = true, DataPath = _data, Seed = 5 }, TextWriter.Null, TextWriter.Null);
        var loop = app.Start();
        try
        {
            loop.RunFrame();
            loop.ProjectContainer.Validate();
            var scenes = loop.Scenes.RegisteredNames.ToList();
            Assert.Contains(StartupScene.SceneName, scenes);
            foreach (var name in scenes)
            {
                loop.Scenes.Validate(name);
            }
        }
        finally
        {
            app.Stop();
        }
    }
}

using System.Numerics;
using Duskwold.Content.Buildings;
using Duskwold.Engine;
using Duskwold.Engine.UI;

namespace Duskwold.Tests.Modules.Buildings.Views;

/// <summary>
/// The chest building's monster and its bubble on a headless engine stepped frame by frame: a line is typed at a
/// hundred characters a second, a new line starts over, and the bubble follows the building on and off the screen.
/// Without the texts the bubble shows the line's key, whose length is known.
/// </summary>
public sealed class GachaBuildingViewTests : IDisposable
{
    private const double Frame = 0.01;

    private readonly EngineLoop _engine = new();
    private readonly GachaBuildingView _view;

    public GachaBuildingViewTests()
    {
        _engine.World.MainCamera.Position = new Vector3(0, 0, -10);
        _view = _engine.Scenes.PersistentScene.CreateRoot("C50_GACHA").AddComponent<GachaBuildingView>();
        _engine.RunFrame(Frame);
    }

    public void Dispose() => _engine.Dispose();

    private Text Line => _view.SceneObject.FindChild(GachaBuildingView.BubbleName)!.GetComponentInChildren<Text>(true)!;

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            _engine.RunFrame(Frame);
    }

    private static readonly string[] Lines =
        [.. Enumerable.Range(1, GachaBuildingView.MessageCount).Select(n => $"VADORUVIR_RANDOM_DIALOG_{n:D2}")];

    [Fact]
    public void A_line_is_typed_at_a_hundred_characters_a_second_and_a_new_one_starts_over()
    {
        _view.TryDisplayRandomMessage();
        Assert.Equal("", _view.Message);

        _view.ShowMonster();
        _view.TryDisplayRandomMessage();
        Assert.Contains(_view.Message, Lines);
        Assert.Equal(0, Line.MaxVisibleCharacters);
        var length = _view.Message.Length;

        Run(10);
        Assert.InRange(Line.MaxVisibleCharacters, 9, 11);
        Run(length - 12);
        Assert.True(Line.MaxVisibleCharacters < length, "still typing a frame or two before its end");
        Run(4);
        Assert.Equal(length, Line.MaxVisibleCharacters);

        _view.TryDisplayRandomMessage();
        Assert.Equal(0, Line.MaxVisibleCharacters);
        Run(5);
        Assert.InRange(Line.MaxVisibleCharacters, 4, 6);
    }

    [Fact]
    public void Leaving_the_screen_closes_the_bubble_and_coming_back_types_a_new_line()
    {
        _view.ShowMonster();
        _view.TryDisplayRandomMessage();
        Run(50);
        Assert.NotEqual("", _view.Message);

        _engine.World.MainCamera.Position = new Vector3(10_000, 0, -10);
        Run(1);
        Assert.Equal("", _view.Message);
        _view.TryDisplayRandomMessage();
        Assert.Equal("", _view.Message);

        _engine.World.MainCamera.Position = new Vector3(0, 0, -10);
        Run(1);
        Assert.Contains(_view.Message, Lines);
        Assert.InRange(Line.MaxVisibleCharacters, 0, 1);
    }
}

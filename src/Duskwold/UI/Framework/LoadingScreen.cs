using System.Drawing;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Framework;

/// <summary>
/// The screen the kernel may show over a scene change: a full-window cover with the game's name and a progress
/// bar. Its show transition starts from an empty bar and tells the kernel when it has ended.
/// </summary>
public sealed class LoadingScreen : Menu, IDrawSource
{
    public const int SortLayer = 1000;
    public const string Title = "Duskwold";

    private static readonly Color Cover = new(0.07f, 0.06f, 0.09f);
    private static readonly Color BarBack = new(0.22f, 0.20f, 0.26f);
    private static readonly Color BarFill = new(0.85f, 0.65f, 0.25f);
    private static readonly Color TitleColor = new(0.93f, 0.90f, 0.84f);

    [Inject] private EngineLoop _engine = null!;

    private float _barValue;

    /// <summary>The value of the progress bar, 0 to 1.</summary>
    public float Progress
    {
        get => _barValue;
        set => _barValue = Math.Clamp(value, 0f, 1f);
    }

    public Kernel? Kernel { get; set; }

    public void CollectDraws(DrawList drawList)
    {
        if (Alpha <= 0f)
        {
            return;
        }

        var width = (float)_engine.Backends.Render.Width;
        var height = (float)_engine.Backends.Render.Height;
        var barWidth = width * 0.7f;
        var barHeight = Math.Max(8f, height * 0.015f);
        var barLeft = (width - barWidth) / 2f;
        var barTop = height * 0.75f;
        Add(drawList, DrawKind.Rect, new RectangleF(0, 0, width, height), Cover, 0);
        drawList.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            SortLayer = SortLayer,
            SortOrder = 1,
            Rect = new RectangleF(0, height * 0.4f, width, height * 0.08f),
            Color = TitleColor.WithAlpha(Alpha),
            Text = Title,
            FontSize = height * 0.05f,
            Source = Name,
        });
        Add(drawList, DrawKind.Rect, new RectangleF(barLeft, barTop, barWidth, barHeight), BarBack, 2);
        Add(drawList, DrawKind.Rect, new RectangleF(barLeft, barTop, barWidth * _barValue, barHeight), BarFill, 3);
    }

    protected override void OnEnable() => _engine.AddDrawSource(this);

    protected override void OnDisable() => _engine.RemoveDrawSource(this);

    protected override void OnPreShow() => Progress = 0;

    protected override void OnPostShow() => Kernel?.MarksLoadingScreenAsShown();

    private void Add(DrawList drawList, DrawKind kind, RectangleF rect, Color color, int order) => drawList.Add(new DrawCommand
    {
        Kind = kind,
        SortLayer = SortLayer,
        SortOrder = order,
        Rect = rect,
        Color = color.WithAlpha(color.A * Alpha),
        Source = Name,
    });
}

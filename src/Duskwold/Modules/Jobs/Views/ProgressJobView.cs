using Duskwold.Engine.UI;

namespace Duskwold.Modules.Jobs.Views;

/// <summary>A job marker that shows its progress as the fill of an image.</summary>
public sealed class ProgressJobView : JobView
{
    public const string ProgressType = "progress";

    public Image? FillImage { get; set; }

    public override string Type => ProgressType;

    public float Progress => FillImage?.FillAmount ?? 0f;

    public override void Initialize()
    {
    }

    public override void Dispose()
    {
    }

    public override void UpdateProgress(float progress)
    {
        if (FillImage != null) FillImage.FillAmount = Math.Clamp(float.IsFinite(progress) ? progress : 0f, 0f, 1f);
    }
}

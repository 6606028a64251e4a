using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Social;

/// <summary>A progress record as the progress warehouse holds it.</summary>
public class Progress(ProgressDynamicModel data)
{
    public ProgressDynamicModel Data { get; set; } = data;

    public string Id
    {
        get => Data.id ?? "";
        set => Data.id = value;
    }
}

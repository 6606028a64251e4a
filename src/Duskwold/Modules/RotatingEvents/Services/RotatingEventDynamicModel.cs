using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>The server's record of the run, read as it stands (replies fill it in place).</summary>
public sealed class RotatingEventDynamicModel(RotatingEventGameDynamicModel record) : IRotatingEventDynamicModel
{
    public string TemplateId => record.template_id;

    public string Id => record.id;

    public long StartTimestamp => record.startTimestamp;

    public long ShowTimestamp => record.showTimestamp;

    public long FinishTimestamp => record.finishTimestamp;
}

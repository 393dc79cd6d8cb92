using System.Numerics;
using System.Text.Json.Serialization;
using Penalty.Rules.Core;

namespace Penalty.Rules.Match;

/// <summary>The stopper figures of a turn: whether they stand, and where, in the order shots name them.</summary>
public sealed class StopperData
{
    public bool showStopper { get; set; }
    public List<Vector3D>? stoppersPos { get; set; }

    [JsonIgnore] public bool ShowStopper => showStopper;

    public List<Vector3> GetStopperPosList() =>
        [.. (stoppersPos ?? []).Where(p => p != null).Select(p => p.GetVector())];

    public void Reset()
    {
        showStopper = false;
        stoppersPos = [];
    }
}

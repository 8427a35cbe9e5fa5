using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Physics;

namespace Zorvik.Play;

/// <summary>The boundary of the play area: a point or strike line that drifts into it is removed, with the point's thorn.</summary>
public sealed class GridOutline : Behaviour
{
    private static readonly ILogger Log = GameLog.For("GridOutline");

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Log.LogDebug("enter");
        if (other.gameObject.GetComponent<IPlayObject>() is not { } playObject)
        {
            return;
        }

        Log.LogDebug("false");
        other.gameObject.SetActive(false);
        if (playObject is Point point)
        {
            Log.LogDebug("point");
            point.Thorn?.gameObject.SetActive(false);
        }
    }
}

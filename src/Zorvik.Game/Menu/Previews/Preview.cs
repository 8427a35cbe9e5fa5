using System.Collections;
using Zorvik.Engine.Core;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The component on an effect preview's content. The popup container runs <see cref="StartPreview"/> while the
/// content is open: one run of the member's sequence after another. Most members have no sequence of their own;
/// their content's animation is the preview.
/// </summary>
public class Preview : Behaviour
{
    /// <summary>One run of the member's sequence; the base has none and finishes at once.</summary>
    public virtual IEnumerator Coroutine()
    {
        yield break;
    }

    /// <summary>Runs the sequence on this component again and again, until the content or the container is hidden.</summary>
    public IEnumerator StartPreview()
    {
        while (true)
        {
            yield return StartCoroutine(Coroutine());
        }
    }
}

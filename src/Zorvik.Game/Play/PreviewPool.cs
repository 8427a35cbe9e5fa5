using Zorvik.Engine.Rendering;

namespace Zorvik.Play;

/// <summary>
/// Preview lines of one kind kept for the next stroke instead of being destroyed and made again. A preview put back
/// is still drawn in the frame it was put back in, as a destroyed object would be, and leaves the screen at
/// <see cref="Settle"/> at the start of the next frame's drawing logic.
/// </summary>
internal sealed class PreviewPool(Func<LineRenderer> make)
{
    private readonly Stack<LineRenderer> spare = new();
    private readonly List<LineRenderer> returned = [];

    /// <summary>A spare preview shown again, else a new one.</summary>
    public LineRenderer Take()
    {
        while (spare.TryPop(out LineRenderer? line))
        {
            if (!line.isDestroyed)
            {
                line.gameObject.SetActive(true);
                return line;
            }
        }

        return make();
    }

    public void Put(LineRenderer line) => returned.Add(line);

    /// <summary>Hides the previews put back since the last call and keeps them for reuse.</summary>
    public void Settle()
    {
        foreach (LineRenderer line in returned)
        {
            if (!line.isDestroyed)
            {
                line.gameObject.SetActive(false);
                spare.Push(line);
            }
        }

        returned.Clear();
    }
}

namespace Zorvik.Engine.Mathematics;

/// <summary>
/// A colour that changes along a line: keys at positions, interpolated between neighbouring keys, and held flat
/// before the first key and after the last. Keys at the same position make a sharp step there.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] keys = [new(Color.white, 0f)];

    /// <summary>The keys in order of position.</summary>
    public ReadOnlySpan<GradientColorKey> colorKeys => keys;

    /// <summary>Replaces the keys (at least one), ordered by position; keys at the same position keep their order.</summary>
    public void SetKeys(params ReadOnlySpan<GradientColorKey> newKeys)
    {
        if (newKeys.IsEmpty)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(newKeys));
        }

        if (keys.Length != newKeys.Length)
        {
            keys = new GradientColorKey[newKeys.Length];
        }

        newKeys.CopyTo(keys);
        // Insertion sort: stable, and the key lists are a handful long.
        for (int i = 1; i < keys.Length; i++)
        {
            GradientColorKey key = keys[i];
            int j = i - 1;
            for (; j >= 0 && keys[j].time > key.time; j--)
            {
                keys[j + 1] = keys[j];
            }

            keys[j + 1] = key;
        }
    }

    public Color Evaluate(float time)
    {
        if (time <= keys[0].time)
        {
            return keys[0].color;
        }

        for (int i = 0; i + 1 < keys.Length; i++)
        {
            GradientColorKey next = keys[i + 1];
            if (time < next.time)
            {
                GradientColorKey key = keys[i];
                return Color.Lerp(key.color, next.color, (time - key.time) / (next.time - key.time));
            }
        }

        return keys[^1].color;
    }
}

using Zorvik.Engine.Rendering;

namespace Zorvik.Scenes.Main;

/// <summary>
/// The grid pictures of the play page, drawn in code, white to be tinted. Per mode eight pictures: entries 0 to 3
/// are the background layer of Grid2 to Grid5 (the border and its dots), entries 4 to 7 their inner lines (the
/// paths strike lines take across the field). Classic shows every dot and the lines between opposite dots; Decimal
/// shows a thick rail with ticks at the dots and lines at every half segment, since its positions run between them.
/// </summary>
public static class GridPictures
{
    /// <summary>Pixels per side of each picture.</summary>
    public const int Resolution = 256;

    /// <summary>The border's half side as a share of the picture, leaving room for the dots round it.</summary>
    private const float HalfSide = 0.4f;

    public static Sprite[] Classic { get; } = Make("Classic", ClassicBackground, ClassicInLine);

    public static Sprite[] Decimal { get; } = Make("Decimal", DecimalBackground, DecimalInLine);

    private static Sprite[] Make(string mode, Func<int, Vector2, float> background, Func<int, Vector2, float> inLine)
    {
        var pictures = new Sprite[8];
        for (int g = 0; g < 4; g++)
        {
            int segments = g + 3;
            pictures[g] = ProceduralSprites.FromCoverage($"{mode}Grid{g + 2}", Resolution, Resolution, p => background(segments, p * Resolution));
            pictures[g + 4] = ProceduralSprites.FromCoverage($"{mode}GridInLine{g + 2}", Resolution, Resolution, p => inLine(segments, p * Resolution));
        }

        return pictures;
    }

    private static float ClassicBackground(int segments, Vector2 p) =>
        MathF.Max(Border(p, 3f), Dots(segments, p, 9f));

    private static float ClassicInLine(int segments, Vector2 p) => Lines(segments, p, 1, 2f);

    private static float DecimalBackground(int segments, Vector2 p) =>
        MathF.Max(Border(p, 7f), MathF.Max(Ticks(segments, p, 9f, 2.5f), Dots(1, p, 8f)));

    private static float DecimalInLine(int segments, Vector2 p) => Lines(segments, p, 2, 1.2f);

    /// <summary>Pixels from the centre to the border.</summary>
    private static float Half => HalfSide * Resolution;

    /// <summary>Where dot <paramref name="k"/> of a side lies along it, in pixels from the centre.</summary>
    private static float Along(int k, int segments) => -Half + 2f * Half * k / segments;

    /// <summary>The square outline, <paramref name="width"/> pixels thick, smoothed over a pixel.</summary>
    private static float Border(Vector2 p, float width)
    {
        float fromEdge = MathF.Abs(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - Half);
        return Coverage(fromEdge - width * 0.5f);
    }

    /// <summary>Round dots at every dot of the ring.</summary>
    private static float Dots(int segments, Vector2 p, float radius)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i <= segments; i++)
        {
            float a = Along(i, segments);
            nearest = MathF.Min(nearest, MathF.Min(
                MathF.Min(Vector2.Distance(p, new Vector2(a, Half)), Vector2.Distance(p, new Vector2(a, -Half))),
                MathF.Min(Vector2.Distance(p, new Vector2(Half, a)), Vector2.Distance(p, new Vector2(-Half, a)))));
        }

        return Coverage(nearest - radius);
    }

    /// <summary>Short marks across the border at every dot.</summary>
    private static float Ticks(int segments, Vector2 p, float length, float width)
    {
        float best = 0f;
        for (int i = 1; i < segments; i++)
        {
            float a = Along(i, segments);
            foreach (Vector2 q in (ReadOnlySpan<Vector2>)[new(p.X, p.Y), new(p.Y, p.X)])
            {
                float across = MathF.Abs(MathF.Abs(q.Y) - Half) - length;
                float along = MathF.Abs(q.X - a) - width * 0.5f;
                best = MathF.Max(best, Coverage(MathF.Max(across, along)));
            }
        }

        return best;
    }

    /// <summary>Straight lines across the field between opposite places of the border, <paramref name="perSegment"/> per segment.</summary>
    private static float Lines(int segments, Vector2 p, int perSegment, float width)
    {
        if (MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) > Half)
        {
            return 0f;
        }

        int count = segments * perSegment;
        float nearest = float.MaxValue;
        for (int i = 1; i < count; i++)
        {
            float a = Along(i, count);
            nearest = MathF.Min(nearest, MathF.Min(MathF.Abs(p.X - a), MathF.Abs(p.Y - a)));
        }

        return Coverage(nearest - width * 0.5f);
    }

    /// <summary>Opacity of a pixel whose signed distance to a shape is <paramref name="distance"/> pixels.</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}

/*
 * Measures interface drawing and pointer hit tests on one canvas that Setup builds and both
 * benchmarks share. DrawInterface calls the interface pass directly on a counting device, so no
 * engine frame is included in its time. FourPointerQueries asks the runtime's event system instead
 * and draws nothing. Setup must finish first, because it creates the runtime and the gauge that
 * the benchmarks use.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;

namespace Zorvik.Benchmarks.UI;

/// <summary>
/// A menu-sized interface (three pages of 40 images, 12 labels and 8 buttons each, one gauge animating) drawn once
/// per frame, and the four pointer queries a frame with four fingers asks.
/// </summary>
[MemoryDiagnoser]
public class InterfaceBenchmarks
{
    /// <summary>
    /// Parsed from inline JSON and shared by all the labels, so no font file is read.
    /// </summary>
    private static readonly FontFace Font = FontFace.Parse("bench", Encoding.UTF8.GetBytes("""
        { "unitsPerEm": 100, "ascender": 80, "descender": -20, "lineGap": 0, "glyphs": [[32, 1, 25, 0, 0], [33, 94, 50, 5, 45]] }
        """));

    private readonly InterfacePass pass = new();
    private readonly NullGraphicsDevice device = new();
    private EngineRuntime runtime = null!;
    private Image gauge = null!;
    /// <summary>
    /// Counts draws across invocations to move the gauge.
    /// </summary>
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime();
        Canvas canvas = new GameObject("Canvas", new RectTransform(), null).AddComponent<Canvas>();
        for (int page = 0; page < 3; page++)
        {
            // Pages lie side by side, 1080 units wide, with x positions of 540, 1620 and 2700.
            RectTransform root = Element("page", canvas.transform, new Vector2(540 + 1080 * page, 960), new Vector2(1080, 1920));
            // Each image is offset by (20, 40) from the last, less than its 120 by 60 size, so
            // neighbours overlap. The first 8 carry both a button and a label, the next 4 only a
            // label.
            for (int i = 0; i < 40; i++)
            {
                RectTransform rect = Element("image", root, new Vector2(100 + 20 * i, 100 + 40 * i), new Vector2(120, 60));
                rect.gameObject.AddComponent<Image>().color = new Color(0.2f, 0.4f, 0.8f, 0.9f);
                if (i < 8)
                {
                    rect.gameObject.AddComponent<Button>();
                }

                if (i < 12)
                {
                    Text label = Element("label", rect, new Vector2(60, 30), new Vector2(120, 60)).gameObject.AddComponent<Text>();
                    label.font = Font;
                    label.fontSize = 40;
                    label.alignment = TextAnchor.MiddleCenter;
                    label.text = $"<color=#ffcc00>{i}</color> Label {page}";
                }
            }
        }

        gauge = Element("gauge", canvas.transform, new Vector2(540, 1700), new Vector2(200, 200)).gameObject.AddComponent<Image>();
        gauge.type = ImageType.Filled;
        // Runs one frame so that the first-frame work of the new components stays out of the
        // measurements.
        runtime.RunFrame();
    }

    [Benchmark]
    public void DrawInterface()
    {
        // Steps through 0, 0.01 and so on to 0.99, then starts again at 0, so the gauge differs
        // from one draw to the next.
        gauge.fillAmount = (frame++ % 100) / 100f;
        pass.Draw(device, runtime);
    }

    [Benchmark]
    public int FourPointerQueries()
    {
        int hits = 0;
        for (int i = 0; i < 4; i++)
        {
            // Probes (150, 300), (400, 500), (650, 700) and (900, 900). Returning the count keeps
            // the queries from being optimised away.
            hits += runtime.eventSystem.Raycast(new Vector2(150 + 250 * i, 300 + 200 * i)) is null ? 0 : 1;
        }

        return hits;
    }

    /// <summary>
    /// Both anchors sit at the parent's zero corner, so sizeDelta is the element's full size and
    /// does not stretch with the parent.
    /// </summary>
    private static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect, parent);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }
}

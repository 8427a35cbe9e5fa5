using Zorvik.Desktop.Tests.Support;
using Zorvik.Scenes.Play;
using Image = Raylib_cs.Image;
using Raylib = Raylib_cs.Raylib;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>The program in its real window under an X server, judged by the pixels of its screenshots.</summary>
[Collection(SessionDisplayCollection.Name)]
public sealed class WindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheGameSceneShowsTheBorderAndTheSixteenDotsWhereTheGridPutsThem()
    {
        // Past the first run and the Grid3 lesson, so no point has been launched yet.
        using Picture shot = Screenshot("--scene", "Game", "--pref", "TutorialFinished=1", "--pref", "Grid3TutorialCount=4");

        // Grid3 through the camera at rest, 60 above the grid's centre: the square spans 90..990 across and 570..1470 down the view.
        Assert.True(shot.Luminance(250f, 800f) < 40f, "The field beside the faint score is not background.");
        Assert.True(shot.Luminance(540f, 200f) < 40f, "Above the field is not background.");
        for (int k = 0; k < 16; k++)
        {
            Vector2 dot = DotOnView(k);
            Assert.True(shot.Luminance(dot.X, dot.Y) > 220f, $"Dot {k} is not drawn at {dot}.");
        }

        // Walk the ring along the border from the middle of the first segment: no gap, and exactly 16 dots on it.
        var dots = new List<float>();
        float? dotStart = null;
        const float step = 1f;
        for (float s = 112.5f; s < 112.5f + 3600f; s += step)
        {
            Vector2 at = OnRing(s % 3600f);
            float luminance = shot.Luminance(at.X, at.Y);
            Assert.True(luminance > 80f, $"The border has a gap at {at}.");
            if (luminance > 220f)
            {
                dotStart ??= s;
            }
            else if (dotStart is float start)
            {
                dots.Add(s - start);
                dotStart = null;
            }
        }

        Assert.Equal(16, dots.Count);
        Assert.All(dots, width => Assert.InRange(width, 0.5f * GameScene.DotDiameter, 1.2f * GameScene.DotDiameter));
    }

    [Fact]
    public void TheMenuShowsTheBalanceAndTheStartControl()
    {
        using Picture shot = Screenshot("--pref", "TutorialFinished=1");

        // The balance's digits are white near the top (100 of 1920 from it); the start control is amber at 1510, the
        // interface having risen to make room for the banner under it.
        float brightest = Enumerable.Range(300, 480).Max(x => shot.Luminance(x, 100f));
        Assert.True(brightest > 220f, "No white balance digits at the top.");
        (float r, float g, float b) = shot.Colour(540f, 1510f);
        Assert.True(r > 200f && g is > 150f and < 230f && b < 110f, $"The start control is ({r}, {g}, {b}), not amber.");
    }

    [Fact]
    public void ATapOnTheCustomisationTabOnTheFirstFrameThatTakesInputShowsTheCatalogue()
    {
        // The catalogue's pictures are held back while the menu opens and made once it takes input.
        string script = Path.Combine(folder, "custom.txt");
        File.WriteAllLines(script, ["2 tap Custom_Navigation"]);
        using Picture shot = Screenshot("--pref", "TutorialFinished=1", "--input", script);

        Assert.Equal((255f, 140f, 140f), shot.Colour(300f, 690f));
        Assert.Equal((127f, 164f, 255f), shot.Colour(500f, 690f));
    }

    private Picture Screenshot(params string[] args)
    {
        string path = Path.Combine(folder, "shot.png");
        (int exitCode, _, string error) = DesktopProcess.Run(
            [.. args, "--frames", "30", "--screenshot", path, "--screenshot-frame", "30", "--window", "540x960", "--seed", "1", "--data-dir", Path.Combine(folder, "data")],
            display.environment);
        Assert.True(exitCode == 0, $"zorvik exited with {exitCode}:\n{error}");
        return new Picture(path);
    }

    private static Vector2 DotOnView(int k) => OnRing(k * 225f);

    /// <summary>The view point at distance <paramref name="s"/> along the ring, clockwise from the top-left corner.</summary>
    private static Vector2 OnRing(float s)
    {
        float along = s % 900f;
        return (int)(s / 900f) switch
        {
            0 => new Vector2(90f + along, 570f),
            1 => new Vector2(990f, 570f + along),
            2 => new Vector2(990f - along, 1470f),
            _ => new Vector2(90f, 1470f - along),
        };
    }

    /// <summary>A saved screenshot, sampled at view coordinates (1080 x 1920, origin top left).</summary>
    private sealed class Picture : IDisposable
    {
        private readonly Image image;
        private readonly float scale;

        public Picture(string path)
        {
            Assert.True(File.Exists(path), $"No screenshot at {path}.");
            image = Raylib.LoadImage(path);
            Assert.Equal((540, 960), (image.Width, image.Height));
            scale = image.Width / 1080f;
        }

        public (float r, float g, float b) Colour(float x, float y)
        {
            Raylib_cs.Color c = Raylib.GetImageColor(image, (int)(x * scale), (int)(y * scale));
            return (c.R, c.G, c.B);
        }

        public float Luminance(float x, float y)
        {
            (float r, float g, float b) = Colour(x, y);
            return 0.2126f * r + 0.7152f * g + 0.0722f * b;
        }

        public void Dispose() => Raylib.UnloadImage(image);
    }
}

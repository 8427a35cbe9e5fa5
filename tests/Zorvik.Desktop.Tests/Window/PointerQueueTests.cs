using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Raylib.Windowing;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// The mouse button polled between frames reaches the engine as touches: each string is what the polls of one
/// frame's wait saw (D down at x 100, M down at x 200, U up), each letter of the result the touch of one frame
/// (B began, M moved, S stationary, E ended, - none).
/// </summary>
public sealed class PointerQueueTests
{
    [Theory]
    [InlineData("click within one wait", new[] { "DU", "", "" }, "BE-")]
    [InlineData("two clicks within one wait", new[] { "DUDU", "", "", "", "" }, "BEBE-")]
    [InlineData("press and release in separate waits", new[] { "D", "U", "" }, "BE-")]
    [InlineData("held, moved, released", new[] { "D", "", "M", "U" }, "BSME")]
    [InlineData("released and pressed again within one wait", new[] { "D", "UD", "", "" }, "BEBS")]
    [InlineData("a press seen at several polls is one press", new[] { "DDD", "D" }, "BS")]
    [InlineData("nothing pressed", new[] { "", "UU" }, "--")]
    public void Every_press_and_release_seen_between_frames_reaches_its_own_frame(string what, string[] waits, string expected)
    {
        (string phases, _) = Play(waits);

        Assert.True(expected == phases, $"{what}: expected {expected}, got {phases}");
    }

    [Fact]
    public void A_press_shows_where_the_pointer_last_was_while_it_stayed_down()
    {
        (_, List<float> xs) = Play(["DMU", "", "D", "M"]);

        Assert.Equal([200f, 200f, 100f, 200f], xs);
    }

    /// <summary>Runs one headless frame per wait and records each frame's touch of finger 0 and its x.</summary>
    private static (string phases, List<float> xs) Play(string[] waits)
    {
        var source = new ScriptedPolls();
        var runtime = new EngineRuntime(new EngineOptions { input = source });
        var phases = new System.Text.StringBuilder();
        var xs = new List<float>();
        foreach (string wait in waits)
        {
            source.nextWait = wait;
            runtime.RunFrame();
            Touch? touch = runtime.input.activeTouches.Cast<Touch?>().SingleOrDefault();
            phases.Append(touch?.phase switch
            {
                TouchPhase.Began => 'B',
                TouchPhase.Moved => 'M',
                TouchPhase.Stationary => 'S',
                TouchPhase.Ended => 'E',
                null => '-',
                _ => '?',
            });
            xs.Add(touch?.position.X ?? float.NaN);
        }

        return (phases.ToString(), xs);
    }

    /// <summary>Feeds a wait's polls to the queue when the engine polls, then hands the frame its state.</summary>
    private sealed class ScriptedPolls : IInputSource
    {
        private readonly PointerQueue queue = new();

        public string nextWait { get; set; } = "";

        public void Poll(InputFrame frame)
        {
            foreach (char poll in nextWait)
            {
                queue.Sample(poll != 'U', new Vector2(poll == 'M' ? 200f : 100f, 50f));
            }

            if (queue.Next() is Vector2 position)
            {
                frame.AddPointer(0, position);
            }
        }
    }
}

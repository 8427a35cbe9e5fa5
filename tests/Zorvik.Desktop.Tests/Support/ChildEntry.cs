/*
 * Routes a child process started by CheckChild.Run to the check named by its first argument, and
 * returns that check's result as the exit code the test asserts on.
 */
using Zorvik.Desktop.Tests.Audio;
using Zorvik.Desktop.Tests.Window;

namespace Zorvik.Desktop.Tests.Support;

/// <summary>The assembly's entry point for tests that run part of themselves in a fresh process, chosen by the first argument.</summary>
public static class ChildEntry
{
    public static int Main(string[] args)
    {
        // With no arguments FirstOrDefault gives null, which matches no verb and falls to the
        // usage text. Case labels must be distinct constants, so each Verb has to stay a const.
        switch (args.FirstOrDefault())
        {
            case SoundCheckChild.Verb:
                return SoundCheckChild.Run(args);
            case DrawingCheckChild.Verb:
                return DrawingCheckChild.Run(args);
            case DistortionCheckChild.Verb:
                return DistortionCheckChild.Run(args);
            case AtlasCheckChild.Verb:
                return AtlasCheckChild.Run(args);
            // ClickTests sends "--click-check 60 5 8": 60 fps, 5 clicks, 8 ms hold. Run matches
            // the whole array, verb included, so args goes on uncut.
            case ClickCheckChild.Verb:
                return ClickCheckChild.Run(args);
            case FitCheckChild.Verb:
                return FitCheckChild.Run(args);
            case MaskCheckChild.Verb:
                return MaskCheckChild.Run(args);
            case ViewCheckChild.Verb:
                return ViewCheckChild.Run(args);
            // CheckChild appends standard error to the output it returns, so this text shows in
            // the failing test's message.
            default:
                Console.Error.WriteLine($"usage: {SoundCheckChild.Verb} | {DrawingCheckChild.Verb} FILE.png | {DistortionCheckChild.Verb} FILE.png | {AtlasCheckChild.Verb} FILE.png | {ClickCheckChild.Verb} FPS CLICKS HOLD_MS | {FitCheckChild.Verb} | {MaskCheckChild.Verb} FILE.png | {ViewCheckChild.Verb}");
                return 1;
        }
    }
}

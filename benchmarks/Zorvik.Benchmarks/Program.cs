/*
 * Picks a mode by the first argument alone and passes the full argument list on to modes that take
 * one; any other first argument, or none (FirstOrDefault then gives null), goes to
 * BenchmarkDotNet's switcher for the benchmarks in this assembly.
 */
using BenchmarkDotNet.Running;
using Zorvik.Benchmarks.Play;
using Zorvik.Benchmarks.Rendering;
using Zorvik.Benchmarks.Startup;

namespace Zorvik.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case SteadyPlayAllocation.Option:
                SteadyPlayAllocation.Run(args);
                break;
            case StartupComparison.Option:
                StartupComparison.Run(args);
                break;
            case RenderRatio.Option:
                RenderRatio.Run(args);
                break;
            case BareWindow.Option:
                BareWindow.Run();
                break;
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                break;
        }
    }
}

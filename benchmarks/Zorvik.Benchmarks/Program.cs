using BenchmarkDotNet.Running;
using Zorvik.Benchmarks.Play;

namespace Zorvik.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == SteadyPlayAllocation.Option)
        {
            SteadyPlayAllocation.Run(args);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}

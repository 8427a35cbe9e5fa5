using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Tests.Audio;

/// <summary>A running recorder whose raw float output is collected until <see cref="Stop"/>.</summary>
public sealed class Recording : IDisposable
{
    private readonly Process recorder;
    private readonly MemoryStream bytes = new();
    private readonly Task copying;

    internal Recording(Process recorder)
    {
        this.recorder = recorder;
        recorder.ErrorDataReceived += (_, _) => { };
        recorder.BeginErrorReadLine();
        copying = Task.Run(Copy);
    }

    /// <summary>
    /// Waits until samples arrive. A fresh server's monitor delivers nothing for its first second or two, and
    /// what is played meanwhile is never recorded.
    /// </summary>
    public void WaitUntilFlowing(TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (Received() == 0)
        {
            if (recorder.HasExited || waited.Elapsed > timeout)
            {
                throw new InvalidOperationException("The recorder delivered no samples.");
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>Ends the recording and returns its interleaved stereo samples.</summary>
    public float[] Stop()
    {
        End();
        copying.Wait(TimeSpan.FromSeconds(5));
        lock (bytes)
        {
            int whole = (int)(bytes.Length / (2 * sizeof(float))) * 2 * sizeof(float);
            return MemoryMarshal.Cast<byte, float>(bytes.GetBuffer().AsSpan(0, whole)).ToArray();
        }
    }

    public void Dispose()
    {
        End();
        recorder.Dispose();
    }

    private long Received()
    {
        lock (bytes)
        {
            return bytes.Length;
        }
    }

    private void Copy()
    {
        Stream source = recorder.StandardOutput.BaseStream;
        var chunk = new byte[16384];
        int read;
        while ((read = source.Read(chunk)) > 0)
        {
            lock (bytes)
            {
                bytes.Write(chunk, 0, read);
            }
        }
    }

    private void End()
    {
        if (!recorder.HasExited)
        {
            recorder.Kill();
            recorder.WaitForExit();
        }
    }
}

using System.Diagnostics;
using Morvex.Engine.Desktop;

namespace Morvex.Harness;

/// <summary>What a frame of a scene costs. Times are medians unless named otherwise.</summary>
/// <param name="CpuMs">Stepping the world and building the draw list: our own work, without the graphics driver's.</param>
/// <param name="FrameMs">The whole frame, drawn and shown.</param>
/// <param name="CpuMs99">Our own work at the 99th percentile.</param>
/// <param name="BytesPerFrame">The mean of what a whole frame allocates on the main thread.</param>
public sealed record FrameFigures(
    double CpuMs,
    double FrameMs,
    double FrameMs95,
    long BytesPerFrame,
    int Quads,
    int DrawCalls,
    double CpuMs99
)
{
    private const int WarmUpFrames = 90;
    private const int Frames = 240;

    public static FrameFigures Measure(DesktopHost host)
    {
        var (own, whole, allocated) = (new double[Frames], new double[Frames], 0L);
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            host.Step();
            host.DrawList.Build();
            var built = Stopwatch.GetElapsedTime(start);
            host.Present();
            if (frame < 0)
                continue;

            (own[frame], whole[frame]) = (built.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        return new FrameFigures(
            Percentile(own, 50),
            Percentile(whole, 50),
            Percentile(whole, 95),
            allocated / Frames,
            host.DrawList.Vertices.Length / 4,
            host.DrawList.Batches.Length,
            Percentile(own, 99)
        );
    }

    private static double Percentile(double[] times, int percent) =>
        Math.Round(times.Order().ElementAt(times.Length * percent / 100), 2);
}

using System.Diagnostics;
using Morvex.Engine.Desktop;

namespace Morvex.Harness;

/// <summary>What a frame of a scene costs. Times are medians unless named otherwise.</summary>
/// <param name="CpuMs">Stepping the world and building the draw list: our own work, without the graphics driver's.</param>
/// <param name="FrameMs">The whole frame, drawn and shown.</param>
/// <param name="CpuMs99">Our own work at the 99th percentile.</param>
/// <param name="BytesPerFrame">The mean of what a whole frame allocates on the main thread.</param>
/// <param name="BaselineRatio">The frame's median against the drawing library's own of the match, in the same run.</param>
public sealed record FrameFigures(
    double CpuMs,
    double FrameMs,
    double FrameMs95,
    long BytesPerFrame,
    int Quads,
    int DrawCalls,
    double CpuMs99,
    double? BaselineRatio = null
)
{
    private const int WarmUpFrames = 90;
    private const int Frames = 240;

    public static FrameFigures Measure(DesktopHost host)
    {
        var (own, allocated) = (new double[Frames], 0L);
        var whole = Time(frame =>
        {
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            host.Step();
            host.DrawList.Build();
            var built = Stopwatch.GetElapsedTime(start);
            host.Present();
            if (frame < 0)
                return;

            own[frame] = built.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        });

        return new FrameFigures(
            Percentile(own, 50),
            whole.Median,
            whole.Percentile95,
            allocated / Frames,
            host.DrawList.Vertices.Length / 4,
            host.DrawList.Batches.Length,
            Percentile(own, 99)
        );
    }

    /// <summary>
    /// Times a frame, warmed up first: it is given the frame's number, which is negative while the frames warm up.
    /// </summary>
    public static (double Median, double Percentile95) Time(Action<int> frame)
    {
        var times = new double[Frames];
        for (var number = -WarmUpFrames; number < Frames; number++)
        {
            var start = Stopwatch.GetTimestamp();
            frame(number);
            if (number >= 0)
                times[number] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return (Percentile(times, 50), Percentile(times, 95));
    }

    private static double Percentile(double[] times, int percent) =>
        Math.Round(times.Order().ElementAt(times.Length * percent / 100), 2);
}

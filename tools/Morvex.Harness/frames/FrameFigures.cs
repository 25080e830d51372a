using System.Diagnostics;
using Morvex.Engine.Desktop;

namespace Morvex.Harness;

/// <summary>What a frame of a scene costs. Times are medians unless named otherwise.</summary>
/// <param name="CpuMs">Stepping the world and building the draw list: our own work, without the graphics driver's.</param>
/// <param name="FrameMs">The whole frame, drawn and shown.</param>
/// <param name="CpuMs99">Our own work at the 99th percentile.</param>
/// <param name="BytesPerFrame">The mean of what a whole frame allocates on the main thread.</param>
/// <param name="ProcessCpuMs">The processor time of all of the process's threads a frame, the drawing's too, on average.</param>
/// <param name="BaselineRatio">The frame's median against the drawing library's own of the match, in the same run.</param>
public sealed record FrameFigures(
    double CpuMs,
    double FrameMs,
    double FrameMs95,
    long BytesPerFrame,
    int Quads,
    int DrawCalls,
    double CpuMs99,
    double ProcessCpuMs,
    double? BaselineRatio = null
)
{
    private const int WarmUpFrames = 90;
    private const int Frames = 240;
    private const int BlockFrames = 30;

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
            Percentile(own, 99),
            whole.ProcessCpuMs
        );
    }

    /// <summary>
    /// Times a frame, warmed up first: it is given the frame's number, which is negative while the frames warm up.
    /// </summary>
    public static FrameTimes Time(Action<int> frame) => Time([frame])[0];

    /// <summary>
    /// Times several kinds of frame in turn, a block of each at a time, so that a machine that others share slows them
    /// alike. Each is given its frame's number, which is negative while the frames warm up.
    /// </summary>
    public static FrameTimes[] Time(IReadOnlyList<Action<int>> frames)
    {
        using var process = Process.GetCurrentProcess();
        var times = frames.Select(_ => new double[Frames]).ToArray();
        var processor = new TimeSpan[frames.Count];
        for (var block = -WarmUpFrames; block < Frames; block += BlockFrames)
        {
            for (var kind = 0; kind < frames.Count; kind++)
            {
                process.Refresh();
                var used = process.TotalProcessorTime;
                for (var number = block; number < block + BlockFrames && number < Frames; number++)
                {
                    var start = Stopwatch.GetTimestamp();
                    frames[kind](number);
                    if (number >= 0)
                        times[kind][number] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
                process.Refresh();
                if (block >= 0)
                    processor[kind] += process.TotalProcessorTime - used;
            }
        }
        return
        [
            .. times.Select(
                (kind, index) =>
                    new FrameTimes(
                        Percentile(kind, 50),
                        Percentile(kind, 95),
                        Math.Round(processor[index].TotalMilliseconds / Frames, 2)
                    )
            ),
        ];
    }

    private static double Percentile(double[] times, int percent) =>
        Math.Round(times.Order().ElementAt(times.Length * percent / 100), 2);
}

/// <summary>How long a kind of frame took.</summary>
/// <param name="ProcessCpuMs">
/// The processor time of all of the process's threads a frame, on average: the work done, which others' work on a
/// shared machine changes far less than the time it takes.
/// </param>
public readonly record struct FrameTimes(double Median, double Percentile95, double ProcessCpuMs);

namespace Morvex.Engine;

/// <summary>A named motion of a model's nodes.</summary>
/// <param name="Next">The clip that follows this one by itself, if any.</param>
internal sealed record AnimationClip(string Name, float Length, bool Loop, string? Next, AnimationTrack[] Tracks)
{
    /// <summary>Overwrites what the clip animates and leaves the rest of the pose alone.</summary>
    public void Sample(float time, Span<NodePose> pose)
    {
        foreach (var track in Tracks)
            track.Sample(time, ref pose[track.Node]);
    }
}

namespace zudeviduduvoze.commonscripts.video;

/// <summary>A player that holds the trailer ready, played by whoever binds it.</summary>
public static class TrailerPlayerBuilder
{
    public const string TrailerClip = "Videos/Trailer";

    public static QLVideoPlayer Build()
    {
        var node = new Node("TrailerPlayer") { new Node("Picture") { new VideoScreen().As(out var picture) } };
        return node.Add(new QLVideoPlayer { VideoClip = VideoClip.Load(TrailerClip), VideoCamera = picture });
    }
}

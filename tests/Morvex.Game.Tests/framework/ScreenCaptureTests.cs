/*
 * Checks which file numbers the capture component picks and what it hides while a picture is
 * taken. A capture only queues a request on the display, so Frame steps the world, takes the
 * requests off and writes the files itself. Those files matter to later captures, since a new
 * component learns from the folder which numbers are taken.
 */
namespace Morvex.Game.Tests;

public sealed class ScreenCaptureTests : EmptyWorldTest
{
    [Fact]
    public void Captures_take_the_next_free_numbers_of_the_data_folder_and_replace_no_file()
    {
        foreach (var taken in new[] { 0, 2 })
            File.WriteAllText(FileOf(taken), "earlier");
        var capture = Add(new QLScreenCapture());

        // Files 0 and 2 exist, so the two captures get 1 and 3. The second must not choose 1
        // again, although that file is not written yet.
        capture.Capture();
        capture.Capture();
        Assert.Equal([FileOf(1), FileOf(3)], Frame());
        capture.Capture();
        Assert.Equal([FileOf(4)], Frame());
        Assert.Equal("earlier", File.ReadAllText(FileOf(2)));

        // A later run finds them all taken.
        var later = Add(new QLScreenCapture());
        later.Capture();
        Assert.Equal([FileOf(5)], Frame());
    }

    [Fact]
    public void What_is_listed_is_hidden_for_the_captured_frame_alone_and_comes_back_as_it_was()
    {
        // One active and one inactive item of each kind tell restoring the former state apart from
        // simply switching everything on.
        var (shown, hidden) = (Add(new Node("Shown")), Add(new Node("Hidden", active: false)));
        var (on, off) = (Add(new LayoutElement()), Add(new LayoutElement { Enabled = false }));
        var capture = Add(
            new QLScreenCapture { ObjectToHideWhenCapture = [shown, hidden], ComponentToHideWhenCapture = [on, off] }
        );

        // Two captures in one frame: the second sees the first's hiding, and still restores what was there before.
        capture.Capture();
        capture.Capture();
        Assert.Equal(2, Frame().Length);
        Assert.False(shown.IsActive);
        Assert.False(on.Enabled);

        // The hiding is undone by the step after the captured frame.
        Frame();
        Assert.True(shown.IsActive);
        Assert.False(hidden.IsActive);
        Assert.True(on.Enabled);
        Assert.False(off.Enabled);
    }

    [Fact]
    public void With_nothing_listed_the_picture_is_still_taken()
    {
        var capture = Add(new QLScreenCapture());
        // CaptureScreenshot asks for an opaque picture and Capture for a transparent one, and both
        // draw on the same numbering.
        capture.CaptureScreenshot();
        capture.Capture();
        // Frame would reduce the requests to file names, but here the transparency is compared
        // too.
        World.Current.Step(Host.FrameSeconds);
        Assert.Equal([new CaptureRequest(FileOf(0)), new CaptureRequest(FileOf(1), Transparent: true)], Requests());
    }

    private static string FileOf(int number) => Path.Combine(Application.DataFolder, $"capture{number}.png");

    /// <summary>
    /// Takes nodes, beside the inherited Add that takes components.
    /// </summary>
    private static Node Add(Node node) => World.Current.Root.Add(node);

    /// <summary>Steps the world alone, so that the capture requests of the frame stay to be read, and writes them.</summary>
    private static string[] Frame()
    {
        World.Current.Step(Host.FrameSeconds);
        var files = Requests().Select(request => request.File).ToArray();
        foreach (var file in files)
            File.WriteAllText(file, "captured");
        return files;
    }

    private static CaptureRequest[] Requests()
    {
        // Emptying the queue after copying it makes the next read return new requests alone.
        var queue = World.Current.Display.Captures;
        var requests = queue.ToArray();
        queue.Clear();
        return requests;
    }
}

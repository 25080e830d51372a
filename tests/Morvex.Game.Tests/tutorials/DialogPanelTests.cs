using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Game.Tests;

public sealed class DialogPanelTests : EmptyWorldTest
{
    private readonly DialogPanel panel;
    private readonly StackInfo lewis = new() { CardId = "Lewis" };
    private readonly StackInfo rival = new() { CardId = "Rival" };

    public DialogPanelTests()
    {
        (lewis.CardImage, rival.CardImage) = (Sprite.Find("Images/Hospital"), Sprite.Find("Images/Hospital"));
        panel = Driver
            .Show(new Node("Screen", Place.Fill()) { DialogPanelBuilder.Build() })
            .Find("DialogPanel")!
            .Require<DialogPanel>();
        panel.OnDialogClicked += () => Trace.Add("tap");
    }

    private TutorialStepDialog Line(TutorialStepDirection side, StackInfo? right, bool removeRight = true) =>
        new(TutorialStepType.Dialog, true, true, 0)
        {
            TutorialObject = lewis,
            RightDoctor = right,
            Direction = side,
            RemoveRightCharacter = removeRight,
            Text = side.ToString(),
        };

    private float Brightness(StackUICharacterSelectedPanelContainer slot) => slot.Portrait.Color.R;

    [Fact]
    public void The_speaker_is_lit_the_listener_dims_and_a_kept_doctor_stays_until_the_panel_closes()
    {
        panel.Node.SetActive(true);
        Driver.Click(panel.Node);
        Assert.Empty(Trace);

        panel.ShowDialogPanel(Line(TutorialStepDirection.Left, rival));
        Driver.Wait(0.6f);
        Assert.Equal((1f, 0.3f), (Brightness(panel.DoctorLeft), Brightness(panel.DoctorRight)));

        panel.ShowDialogPanel(Line(TutorialStepDirection.Right, rival));
        Driver.Wait(0.6f);
        Assert.Equal((0.3f, 1f), (Brightness(panel.DoctorLeft), Brightness(panel.DoctorRight)), new Near());
        Assert.True(Driver.ShowsText("Right"));

        // Without a right doctor and told to keep it, the rival stays in view but is no longer the slot's.
        panel.ShowDialogPanel(Line(TutorialStepDirection.Left, null, removeRight: false));
        Driver.Wait(0.6f);
        Assert.True(panel.DoctorRight.Portrait.Node.IsActive);
        Assert.Equal([lewis, rival], panel.AllCharacters);

        Driver.Click(panel.Node);
        Expect("tap");
        panel.HideDialogPanel();
        Driver.Wait(0.5f);
        Assert.False(panel.Node.IsActive);
        Assert.Empty(panel.AllCharacters);
        Assert.False(panel.DoctorLeft.Portrait.Node.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_before_the_speaker_is_framed_whole_at_its_own_shape(bool small)
    {
        var picture = Sprite.Find("Images/Loading/Doodle_CaptureDisease")!;
        var line = Line(TutorialStepDirection.Left, null);
        (line.FrontImage, line.FrontImageSmall) = (picture, small);

        panel.ShowDialogPanel(line);
        Driver.Wait(0.6f);

        // The picture fills its frame and keeps its shape, so that nothing of it is cropped.
        var shown = Screen.RectOf(panel.ImageFront.Node);
        Assert.Equal(picture.Size.X / picture.Size.Y, shown.Width / shown.Height, 0.02f);
        Assert.True(Driver.IsShown(panel.ImageFront.Node));
    }

    // The box holds its line, whatever its length: no band is left empty below a short one, and the box grows up from
    // where it stands, so that a long one keeps clear of the bottom of the screen.
    [Fact]
    public void The_text_box_fits_a_line_of_one_two_three_or_four_rows()
    {
        var boxes = new List<Rect>();
        foreach (var text in (string[])["One", "One\nTwo", "One\nTwo\nThree", "One\nTwo\nThree\nFour"])
        {
            var line = Line(TutorialStepDirection.Left, null);
            (line.Title, line.Text) = ("Dr. Lewis", text);
            panel.ShowDialogPanel(line);
            Driver.Wait(0.6f);

            var box = Screen.RectOf(panel.TextPanelLeft.Node);
            var (title, hint) = (Screen.RectOf(panel.TitleLeft.Node), Screen.RectOf(panel.Hints[0].Node));
            // The screen's y runs up.
            var (above, below) = (box.Max.Y - title.Max.Y, hint.Min.Y - box.Min.Y);
            Assert.True(Math.Abs(above - below) < 2, $"\"{text}\" leaves {above} above and {below} below, in {box}.");
            // The words take all the room between the title and the hint, and no more.
            var (room, words) = (panel.TextLeft.Node.Size.Y, panel.TextLeft.PreferredHeight);
            Assert.True(Math.Abs(room - words) < 2, $"\"{text}\" takes {words} of the {room} between title and hint.");
            boxes.Add(box);
        }
        Assert.All(boxes, box => Assert.Equal(boxes[0].Min.Y, box.Min.Y, 1));
        Assert.True(boxes.Zip(boxes.Skip(1)).All(pair => pair.Second.Height > pair.First.Height + 10));
    }

    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 0.01f && Math.Abs(x.Item2 - y.Item2) < 0.01f;

        public int GetHashCode((float, float) obj) => 0;
    }
}

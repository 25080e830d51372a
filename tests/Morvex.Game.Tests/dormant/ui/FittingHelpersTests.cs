/*
 * Checks the helpers that size or place things to fit: an image's layout width, the camera's view
 * at a distance, a rectangle that follows the screen, and a scroll view that centres a clicked
 * item. Each test builds a small node tree in an empty world and reads the sizes or positions the
 * helpers leave there. Components that work frame by frame need a driver step before their result
 * can be read, while the camera calculations and the click act at once.
 */
namespace Morvex.Game.Tests;

public sealed class FittingHelpersTests : EmptyWorldTest
{
    private static readonly Picture Wide = Sprite.FromBytes("<svg width='200' height='100'/>"u8.ToArray())!;

    [Theory]
    [InlineData(10f, 20f)]
    [InlineData(20f, 25f)]
    public void An_image_gets_the_width_of_its_pictures_proportions_up_to_the_most(float height, float width)
    {
        // The picture is twice as wide as high. A height of 10 gives a width of 20; a height of 20
        // would give 40, which is cut to 25.
        var (resize, layout) = Fitted(new Image(Wide), height);
        Driver.Step();
        Assert.Equal(width, layout.PreferredWidth);

        // Once per image: a new picture on the same image is not followed.
        ((Image)resize.myImage!).Sprite = Shape.Rectangle;
        // A width the proportions would not give, so a second fitting would show by overwriting
        // it.
        layout.PreferredWidth = 3;
        Driver.Step();
        Assert.Equal(3, layout.PreferredWidth);
    }

    [Fact]
    public void A_picture_without_size_or_an_image_without_a_layout_element_is_left_alone()
    {
        var (resize, layout) = Fitted(new Image(Shape.Rectangle), 10);
        Driver.Step(2);
        Assert.Null(layout.PreferredWidth);
        Assert.False(resize.isResized);

        // Has a picture with a size, but no LayoutElement to take the width.
        var lone = Add(new ResizeImageToFit { ResizeWidth = true });
        lone.Node.Add(new Image(Wide));
        Driver.Step(2);
        Assert.False(lone.isResized);
    }

    [Fact]
    public void The_frustum_grows_with_the_distance_and_the_screens_aspect()
    {
        Driver.Resize(2000, 1000);
        var camera = new Camera { FieldOfView = 60 };
        // Placed so that the point lies 10 units from the camera. The height there is 2 * 10 *
        // tan(30°) = 11.55, and the screen's aspect of 2 makes the width 23.09.
        var view = CameraUtils.GetFrustumFromCamera(camera, new Vector3(0, 0, 10 - camera.Distance));
        Assert.Equal(23.09f, view.X, 0.01f);
        Assert.Equal(11.55f, view.Y, 0.01f);

        // Back at that distance, the view is just as wide; something as tall but narrower fills it by its height.
        Assert.Equal(10, CameraUtils.GetDistanceToCamera(camera, view.X, 1), 3);
        Assert.Equal(10, CameraUtils.GetDistanceToCamera(camera, 1, view.Y), 3);

        // To fill a rectangle of a quarter of the screen's height, it must stand four times as far.
        var screen = Screen.Size / Screen.PixelsPerWorldUnit;
        var quarter = Add(new LayoutElement()).Node;
        // A quarter of the screen along both axes, so the distance of 10 that fills the whole
        // screen becomes 10 / 0.25 = 40.
        quarter.Place = Place.Center(screen.X / 4, screen.Y / 4);
        Driver.Step();
        Assert.Equal(screen / 4, CameraUtils.GetSizeOfUIElement(quarter));
        Assert.Equal(40, CameraUtils.GetDistanceToCamera(camera, view.X, view.Y, quarter), 2);
    }

    [Fact]
    public void A_world_space_rectangle_is_fitted_again_on_each_change_of_screen_size_and_waits_for_a_camera()
    {
        Singleton<Camera>.Value = null;
        var fit = Add(new UIFitScreen());
        fit.Node.LocalScale = new Vector3(0.5f, 0.25f, 1);
        Driver.Step();
        Assert.Equal(Vector2.Zero, fit.lastSize);

        // Reading Main is enough to end the wait: the next step finds a camera and fits the
        // rectangle.
        var camera = Camera.Main;
        Driver.Step();
        Assert.Equal(Screen.Size, fit.lastSize);
        // The size is divided by the node's scale, so that the scaled rectangle covers the view:
        // twice the view's width at 0.5, four times its height at 0.25.
        var expected = CameraUtils.GetFrustumFromCamera(camera, fit.Node.Position) / new Vector2(0.5f, 0.25f);
        Assert.Equal(expected, fit.Node.Size);

        // A size set by hand stays as long as the screen's size equals lastSize; only the resize
        // below brings a new fitting.
        fit.Node.Size = Vector2.One;
        Driver.Step();
        Assert.Equal(Vector2.One, fit.Node.Size);

        Driver.Resize(1080, 1920);
        Driver.Step();
        Assert.Equal(new Vector2(1080, 1920), fit.lastSize);
        Assert.Equal(
            CameraUtils.GetFrustumFromCamera(camera, fit.Node.Position) / new Vector2(0.5f, 0.25f),
            fit.Node.Size
        );
    }

    [Fact]
    public void A_clicked_item_is_brought_to_the_centre_of_its_scroll_view_and_one_outside_any_does_nothing()
    {
        Driver.Show(
            new Node("List", Place.Center(400, 400))
            {
                new ScrollView().As(out var view),
                new Node("Content", Place.TopBand(1400))
                {
                    new Node("Item", Place.TopBand(100)) { new CenterInScrollRect().As(out var item) },
                },
            }
        );
        // The item sits 600 below the content's origin, so the content has to move up by 600 to
        // centre it.
        item.Node.LocalPosition = new Vector3(0, -600, 0);
        item.OnPointerClick(default);
        Assert.Same(view, item.scrollRect);
        Assert.Equal(new Vector3(0, 600, 0), view.Content.LocalPosition);

        var lone = Add(new CenterInScrollRect());
        lone.Node.LocalPosition = new Vector3(5, 5, 0);
        lone.OnPointerClick(default);
        Assert.Null(lone.scrollRect);
        Assert.Equal(new Vector3(0, 600, 0), view.Content.LocalPosition);
    }

    /// <summary>
    /// Puts the image and the layout element on the component's own node and leaves the preferred
    /// width unset, so a width read after a step was written by the component.
    /// </summary>
    private (ResizeImageToFit Resize, LayoutElement Layout) Fitted(Image image, float height)
    {
        var resize = Add(new ResizeImageToFit { ResizeWidth = true });
        resize.Node.Add(image);
        var layout = resize.Node.Add(new LayoutElement { PreferredHeight = height });
        return (resize, layout);
    }
}

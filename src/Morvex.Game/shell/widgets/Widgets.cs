namespace zudeviduduvoze.morvex.ui;

/// <summary>The templates of the widgets that show rewards, prices and ranks. Each fills the place it is given.</summary>
public static class Widgets
{
    /// <summary>The entry that a scene's pool needs for <see cref="RewardListItem.LoadRewardsInList"/>.</summary>
    public static QLPoolingSystem.PoolingItems RewardPoolItem() =>
        new(RewardListItem.PoolName, () => Reward(Place.Sized(120, 120), out _));

    /// <summary>
    /// A square tile, legible from 80 units up; an amount of five figures keeps the smallest size of text on a 4:3
    /// screen from 100 units up.
    /// </summary>
    public static Node Reward(Place place, out RewardListItem item) =>
        new(RewardListItem.PoolName, place)
        {
            new Image(Color.Clear),
            new Node("ConsumablePanel")
            {
                Ui.Well(),
                new Node("Image", Place.Fraction(0.13f, 0.19f, 0.87f, 0.93f)) { Ui.Icon(null).As(out var picture) },
            }.As(out var plain),
            Gear("PanelGear", Place.Fill(), out var gear).Hidden(),
            new Node("Amount", Place.Fraction(0, 0, 1, 0.32f).Shrink(4, 0, 9, 2))
            {
                Figure(Align.Right).As(out var amount),
            },
            Ui.Bar("ProgressBar", Place.BottomBand(26).Shrink(6, 0, 6, 0).At(0, 6), Look.Good.Darker(0.3f), out var bar)
                .Hidden(),
            new Node("ProgressText", Place.BottomBand(26).At(0, 6), active: false)
            {
                Figure(Align.Center).As(out var progress),
            },
            new Node("OnlyOnce", Place.TopLeft(52, 26).At(-5, 6), active: false)
            {
                Ui.Icon(Ui.Gloss(Shape.Capsule, Look.Gold)),
                new Node("Text")
                {
                    Ui.Line(Ui.Text("Reward.OnlyOnce"), Look.SmallSize, FontWeight.Bold, Align.Center, Look.Ink),
                },
            }.As(out var onlyOnce),
            Notification(out var needed, side: 32),
            (
                item = new RewardListItem
                {
                    ButtonText = amount,
                    ConsumableImage = picture,
                    ConsumablePanel = plain,
                    GearCollectable = gear,
                    OnlyOnce = onlyOnce,
                    Notification = needed,
                    ProgressBar = bar,
                    ProgressText = progress,
                }
            ),
        };

    /// <summary>The side below which a reward tile's amount is no longer legible, at the screen's smallest text.</summary>
    public const float LeastRewardSide = 80;

    /// <summary>
    /// A box for reward tiles of that side: rows of about one length, as few as hold them, each placed by
    /// <paramref name="align"/>; where no number of rows holds them, the tiles shrink as far as they stay legible.
    /// </summary>
    public static Node RewardTiles(
        string name,
        Place place,
        float side,
        Align align = Align.Center,
        int mostInARow = int.MaxValue
    ) =>
        new(name, place)
        {
            new TileRows(side, Look.SmallGap)
            {
                Align = align,
                LeastSide = LeastRewardSide,
                MostInARow = mostInARow,
            },
        };

    /// <summary>How far a tile's badge and first-win mark stand out of it.</summary>
    public const float RewardOverhang = 8;

    /// <summary>
    /// A box for reward tiles, laid out as <see cref="RewardTiles"/> lays them out, that scrolls sideways where even
    /// tiles of the least side run past it. The tiles go under <paramref name="tiles"/>. Its ends keep
    /// <see cref="RewardOverhang"/> free, so that the scroll view does not cut what stands out of the outer tiles.
    /// </summary>
    public static Node RewardStrip(string name, Place place, float side, Align align, out Node tiles)
    {
        tiles = new Node("Tiles", Place.Fill().WithPivot(0, 0.5f))
        {
            new TileRows(side, Look.SmallGap)
            {
                Align = align,
                LeastSide = LeastRewardSide,
                Grows = true,
                Padding = new Padding(RewardOverhang, 0),
            },
        };
        return new Node(name, place)
        {
            new ScrollView(Axes.Horizontal) { Content = tiles },
            tiles,
        };
    }

    /// <summary>A gear item's frame. It lets the pointer through.</summary>
    public static Node Gear(string name, Place place, out GearCollectable gear)
    {
        var tile = Shape.Rounded(Look.SmallRadius);
        var light = tile with
        {
            Fill = Paint.Radial(new Vector2(0.5f), 0.75f, Color.White, Color.White.WithAlpha(0.15f)),
        };
        var node = new Node(name, place)
        {
            new Node("Glow") { Ui.Icon(tile with { Glow = Color.White, GlowSize = 18 }).As(out var glow) },
            new Node("Back") { Ui.Icon(tile, Look.GroundDeep) },
            new Node("BackColor") { Ui.Icon(light).As(out var back) },
            new Node("Icon", Place.Fraction(0.12f, 0.12f, 0.88f, 0.88f)) { Ui.Icon(null).As(out var icon) },
            new Node("InnerBorder") { Ui.Icon(tile.Outlined(2)).As(out var thin) },
            new Node("InnerBorderSelected") { Ui.Icon(tile.Outlined(4)).As(out var full) },
        };
        gear = node.Add(
            new GearCollectable
            {
                Icon = icon,
                InnerBorder = thin,
                InnerBorderSelected = full,
                Glow = glow,
                ImageToColor = [new(glow, 0.7f), new(back, 0.4f), new(thin, 0.75f), new(full)],
            }
        );
        gear.SetBorder(full: false, showGlow: false);
        return node;
    }

    /// <summary>A button with a label and, once it has been given one, a price.</summary>
    public static Node ResourceButton(
        string name,
        Place place,
        ButtonStyle style,
        out ResourceButton button,
        string text = ""
    )
    {
        var price = new Node("ResourcesPanel", Place.Sized(0, 44), active: false)
        {
            Ui.Icon(Shape.Capsule, Look.GroundDeep.WithAlpha(0.72f)),
            new Row(6, Align.Center) { Padding = new Padding(10, 0, 16, 0) },
            new Node("ResourceImage", Place.Sized(34, 34)) { Ui.Icon(null).As(out var image) },
            new Node("ResourcesAmount") { Ui.Strong().As(out var amount) },
        };
        button = new ResourceButton
        {
            ResourcesPanel = price,
            ResourceImage = image,
            ResourcesAmount = amount,
        };
        return Ui.Button(name, place, style, button, text).With(price);
    }

    /// <summary>A badge on its parent's top right corner, hidden at first.</summary>
    public static Node Notification(out GameNotification notification, string name = "Notification", float side = 42)
    {
        var badge = Ui.Badge(out var count, name).Hidden();
        badge.Place = Place.TopRight(side, side).At(side / 4, side / 4).WithPivot(0.5f, 0.5f);
        notification = badge.Add(new GameNotification { Text = count });
        return badge;
    }

    /// <summary>A row of stars that share the place's width.</summary>
    public static Node Stars(string name, Place place, out Stars stars, int count = 7) =>
        new(name, place) { new Row(2), (stars = new Stars { StarTemplate = Star, NumOfStars = count }) };

    /// <summary>A mission's three medals, all dim at first.</summary>
    public static Node Medals(string name, Place place, out MedalPanel medals)
    {
        var row = new Node(name, place) { new Row(2), Star(), Star(), Star() };
        medals = row.Add(new MedalPanel { Medals = row.GetAllInChildren<Star>() });
        return row;
    }

    private static Node Star() =>
        new("Star")
        {
            new Node("Off") { Ui.Icon("Icons/Star", Look.Muted.WithAlpha(0.45f)).As(out var off) },
            new Node("On")
            {
                new Image("Sprites/Theme/Medal") { RaycastTarget = false, Enabled = false }.As(out var on),
            },
            new Star { StarOn = on, StarOff = off },
        };

    private static Label Figure(Align align)
    {
        var label = Ui.Line("", Look.BodySize, FontWeight.Bold, align, Look.Text);
        label.GlowColor = Look.GroundDeep;
        return label;
    }
}

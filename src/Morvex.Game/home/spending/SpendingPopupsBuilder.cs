/*
 * Builds the node trees for two popups that share one layout. Each public method calls Popup,
 * which lays out the window and hands its widgets back through out parameters, then adds a panel
 * component holding the references that later code fills and hooks. The caller gets the root node
 * with no button handlers attached here.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The contents of the energy refill and spend-confirmation popups, each over a dimmed screen.</summary>
public static class SpendingPopupsBuilder
{
    /// <summary>
    /// Popup places its rows by fixed offsets within this height, so changing it moves the
    /// bottom-anchored button relative to the text.
    /// </summary>
    private const float Width = 780;
    private const float Height = 600;

    public static Node EnergyRefill()
    {
        var root = Popup(
            "EnergyRefillPanel",
            "Icons/Bolt",
            out var emblem,
            out var title,
            out var description,
            out var button,
            out var close,
            out var note
        );
        // Replaces the glyph passed to Popup with the energy consumable's own image, so
        // GameManager and MetaManager must be ready before this is called.
        emblem.Sprite = GameManager.Instance.GetConsumableImage(MetaManager.Current.Energy);
        title.Text = Ui.Text("Homescreen.Shop.EnergyRefill.Title").ToUpperInvariant();
        root.Add(
            new EnergyRefillPanel
            {
                DescriptionText = description,
                EnergyOutOfPrimaryText = note,
                ResourceButton = button,
                CloseButton = close,
            }
        );
        return root;
    }

    public static Node SpendConfirm()
    {
        // The null glyph leaves the icon without a picture; the panel exposes it as TopIcon to be
        // set for each purchase.
        var root = Popup(
            "SpendConfirmPanel",
            null,
            out var icon,
            out var title,
            out var description,
            out var button,
            out var close,
            out var note
        );
        // SpendConfirmPanel has no property for the note, so the shared layout's row is hidden
        // here.
        note.Node.SetActive(false);
        root.Add(
            new SpendConfirmPanel
            {
                TopIcon = icon,
                TitleText = title,
                DescriptionText = description,
                ResourceButton = button,
                CloseButton = close,
            }
        );
        return root;
    }

    /// <summary>
    /// Offsets run down from the window's top edge: the description starts at 306 and is 90 high,
    /// ending at 396, just above the note at 400. The note ends at 434, and the button's top lies
    /// at 600 - 48 - 88 = 464, leaving 30 between them.
    /// </summary>
    private static Node Popup(
        string name,
        Sprite? glyph,
        out Image icon,
        out Label title,
        out Label description,
        out ResourceButton button,
        out GenericButton close,
        out Label note
    ) =>
        new(name)
        {
            Ui.Dim(),
            new Node("Window", Place.Center(Width, Height))
            {
                Ui.Window(),
                Ui.CloseButton(out close),
                Ui.Halo(Place.Top(420, 300).At(0, 10), Look.Gold.WithAlpha(0.28f)),
                new Node("TopIcon", Place.Top(170, 170).At(0, -46)) { Ui.Icon(glyph).As(out icon) },
                new Node("TitleText", Place.TopBand(60).At(0, -236).Shrink(Look.Gap * 2, 0, Look.Gap * 2, 0))
                {
                    Ui.Title(align: Align.Center).As(out title),
                },
                new Node("DescriptionText", Place.TopBand(90).At(0, -306).Shrink(Look.Gap * 3, 0, Look.Gap * 3, 0))
                {
                    Ui.Body(align: Align.Center, color: Look.TextSecondary).As(out description),
                },
                new Node("Note", Place.TopBand(34).At(0, -400)) { Ui.Caption(align: Align.Center).As(out note) },
                Widgets.ResourceButton(
                    "ResourceButton",
                    Place.Bottom(360, 88).At(0, 48),
                    ButtonStyle.Primary,
                    out button
                ),
            },
        };
}

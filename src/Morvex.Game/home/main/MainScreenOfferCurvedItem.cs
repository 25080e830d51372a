/*
 * Puts one ShopOffer into the tile that MainScreenBuilder.OfferTile builds, replacing its picture,
 * title and tag and keeping the offer for readers of ShopOffer.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The main menu's slot that advertises the best current shop offer.</summary>
public sealed class MainScreenOfferCurvedItem : Component
{
    public required Image BackgroundImage { get; init; }

    public required Label MainText { get; init; }

    public required Label TagText { get; init; }

    public required Node TagPanel { get; init; }

    public ShopOffer? ShopOffer { get; private set; }

    public void UpdateInfo(ShopOffer offer)
    {
        ShopOffer = offer;
        // When the load gives null, the sprite already showing stays, which at first is the tile's
        // StarterPack picture.
        BackgroundImage.Sprite =
            GameManager.Instance.LoadImageFromPersistantOrResource($"Images/Offers/{offer.MainUiImage}")
            ?? BackgroundImage.Sprite;
        MainText.Text = Ui.Text(offer.TitleResourceKey);
        TagPanel.SetActive(offer.DisplayTagType != DisplayTagType.Undefined);
        if (offer.DisplayTagType != DisplayTagType.Undefined)
            TagText.Text = Ui.Text($"Homescreen.Shop.DisplayTagType.{offer.DisplayTagType}");
    }
}

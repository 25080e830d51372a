using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The blitz events on now, newest first, under the doctor whom the first one features. A tile enters its event: one
/// that is on leads to the opponents, one that is over opens its rewards over the list.
/// </summary>
public sealed class BlitzScreen : ScreenBase
{
    public required GenericList BlitzListContainer { get; init; }

    public required BlitzFeatureCharacterListItem FeatureCharacter { get; init; }

    /// <summary>Said when no blitz event is on.</summary>
    public required Node EmptyState { get; init; }

    public List<BlitzListItem>? AllBlitzList { get; private set; }

    public bool isRewardWindowOpen { get; private set; }

    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, Ui.Text("Homescreen.Blitz.Title"));

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        FeatureCharacter.StoreButton.OnClick += OnStoreButtonClicked;
    }

    public override void Appear(float speed)
    {
        // Back from the rewards over the list, which is still built.
        if (isRewardWindowOpen)
        {
            isRewardWindowOpen = false;
            return;
        }
        base.Appear(speed);
        AllBlitzList = [];
        var events = BlitzManager.Instance.LiveBlitzEvents;
        foreach (var blitz in events)
        {
            var tile = BlitzListContainer.Add<BlitzListItem>();
            tile.Node.SetActive(true);
            tile.Button.SetEnable(true, 0, true, false);
            tile.Button.OnClick += button => BlitzEventClicked(blitz, button);
            tile.Button.ButtonId = blitz.EventId;
            tile.SetBlitz(blitz, true);
            tile.Button.Text = Ui.Text(
                blitz.EventData?.State is { Completed: true }
                    ? "Homescreen.BlitzRewards.ViewRewards"
                    : "Homescreen.Meta.Go"
            );
            AllBlitzList.Add(tile);
        }
        EmptyState.SetActive(events.Count == 0);
        if (events is [{ FeaturedDoctor: { Length: > 0 } doctor }, ..])
        {
            FeatureCharacter.Node.SetActive(true);
            FeatureCharacter.SetDoctor(doctor);
        }
        else
        {
            FeatureCharacter.Node.SetActive(false);
        }
    }

    /// <summary>
    /// While so few events are on that their tiles would leave the page's right empty, the tiles share the room, none
    /// wider than it is tall, and stand with the featured doctor's card in the middle. Their buttons keep their width.
    /// </summary>
    protected override void OnLateFrame()
    {
        var tiles = BlitzListContainer.Items;
        if (tiles.Count == 0)
            return;
        var list = BlitzListContainer.Node;
        var room = list.Parent!.Size;
        float lead = FeatureCharacter.Node.IsActive ? BlitzScreenBuilder.FeatureWidth + Look.Gap : 0;
        float gaps = BlitzScreenBuilder.TileGap * (tiles.Count - 1);
        float tallest = room.Y - 2 * BlitzScreenBuilder.TilePadding;
        float width = Math.Max(BlitzScreenBuilder.TileWidth, Math.Min((room.X - lead - gaps) / tiles.Count, tallest));
        float indent = Math.Max(0, (room.X - lead - gaps - width * tiles.Count) / 2);

        var feature = BlitzScreenBuilder.FeaturePlace(indent);
        if (FeatureCharacter.Node.Place != feature)
            FeatureCharacter.Node.Place = feature;
        var rest = Place.Fill(lead + indent, 0, 0, 0);
        if (list.Place != rest)
            list.Place = rest;
        foreach (var tile in tiles)
        {
            if (Math.Abs(tile.Node.Size.X - width) <= 0.5f)
                continue;
            tile.Node.Place = Place.CenterBand(width);
            tile.Node.Require<BlitzListItem>().Button.Node.Place = BlitzScreenBuilder.ButtonPlace(width);
        }
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        if (isRewardWindowOpen)
            return;
        Teardown();
        base.Disappear(speed, disableScreenOnFinish);
    }

    public void BlitzEventClicked(BlitzData blitzEvent, GenericButton button)
    {
        if (blitzEvent.EventData?.State is { Completed: true })
        {
            BlitzManager.Instance.Register(blitzEvent, _ => OnEventRegistered(blitzEvent, true));
            return;
        }
        // Until the back office has answered, no tile enters a second event.
        AllBlitzList?.ForEach(tile => tile.Button.SetEnable(false, 0, true, false));
        BlitzManager.Instance.Register(blitzEvent, _ => OnEventRegistered(blitzEvent, false));
    }

    public void OnEventRegistered(BlitzData blitzEvent, bool showRewardsOnly)
    {
        UserStageOptions.CurrentBlitzEvent = blitzEvent;
        if (showRewardsOnly)
        {
            isRewardWindowOpen = true;
            BlitzRewardOverlay.Open(this, LeftUnderOverlay);
            return;
        }
        GameData.Current.MetaDataState.GetSquad(BlitzManager.Instance.SquadId, 1);
        RequestScreen(ScreenName.BlitzOpponentSelect);
    }

    public void OnStoreButtonClicked(GenericButton button)
    {
        RequestScreen(ScreenName.Shop);
        ShopScreen.Instance.SetShopNavigation(ShopType.Blitz, ShopItemType.Supplies);
    }

    /// <summary>The player went from the rewards elsewhere than back here: the list hides, and is built anew next time.</summary>
    private void LeftUnderOverlay()
    {
        isRewardWindowOpen = false;
        Disappear(0, disableScreenOnFinish: true);
    }

    private void Teardown()
    {
        AllBlitzList?.ForEach(tile => tile.Clear());
        BlitzListContainer.Clear();
        AllBlitzList = null;
        FeatureCharacter.Clear();
        FeatureCharacter.Node.SetActive(false);
    }
}

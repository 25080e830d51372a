namespace zudeviduduvoze.morvex.doctors;

/// <summary>
/// Builds a card for every listed doctor each time the home scene is shown, and destroys them when it is hidden. The
/// cards are lent to the squad selector and the gear screen rather than built again.
/// </summary>
public sealed class DoctorsItemList : SceneAssetBase
{
    private const float LoadFinishDelay = 0.1f;

    public event Action<StackInfo>? OnDoctorClicked;
    public event Action? OnLoadFinish;
    public event Action? OnUnloadFinish;

    public required Node DoctorsListContainer { get; init; }

    public required AutoHideScrollManager AutoHideScrollManager { get; init; }

    /// <summary>Builds a card node, which carries its <see cref="DoctorItem"/>.</summary>
    public required Func<Node> DoctorTemplates { get; init; }

    public List<StackInfo> allDoctorsItemList { get; private set; } = [];

    /// <summary>The cards in roster order; null while the home scene is hidden.</summary>
    public List<DoctorItem>? AllDoctors { get; private set; }

    public override void Load()
    {
        base.Load();
        LoadDoctors();
    }

    public override void Unload()
    {
        base.Unload();
        AutoHideScrollManager.AllScrollItem.Clear();
        foreach (var card in AllDoctors ?? [])
            card.Holder.Node.Destroy();
        AllDoctors = null;
        OnUnloadFinish?.Invoke();
    }

    public void LoadDoctors()
    {
        allDoctorsItemList = [.. DoctorsBridge.Instance.AllDoctorCardInfo.Where(IsListed)];
        AllDoctors = [];
        foreach (var cardInfo in allDoctorsItemList)
        {
            var holder = DoctorsListContainer.Add(
                new Node(
                    $"DoctorContainer_{cardInfo.CardName}",
                    Place.Sized(DoctorItemBuilder.Width, DoctorItemBuilder.Height)
                )
                {
                    new Image(Color.Clear),
                    new GenericButton { ButtonId = cardInfo.CardId }.As(out var button),
                }
            );
            button.OnClick += CardClicked;
            var card = holder.Add(DoctorTemplates()).Require<DoctorItem>();
            holder.Add(Ui.Highlight(out var ring, Look.Player));
            ring.Alpha = 0;
            button.ShowImageOnOver.Add(ring);
            card.Init(cardInfo);
            AutoHideScrollManager.AddScrollItem(card.AutoHideScrollItem);
            AllDoctors.Add(card);
        }
        Utils.RefreshContainer(Node);
        Tweens.DelayedCall(LoadFinishDelay, () => OnLoadFinish?.Invoke(), unscaled: true).SetTarget(this);
    }

    /// <summary>Brings every card's numbers up to date, and sorts: recruitable first, then owned, then by power.</summary>
    public void RefreshDoctorList()
    {
        if (AllDoctors is null)
            return;

        AllDoctors.ForEach(card => card.UpdatePower(askForUpdate: true));
        var sorted = AllDoctors
            .OrderByDescending(card => card.IsRecruitAvailable)
            .ThenByDescending(card => card.doctor.CurrentLevel != 0)
            .ThenByDescending(card => card.DoctorPower)
            .ToList();
        AllDoctors.Clear();
        AllDoctors.AddRange(sorted);

        foreach (var (index, card) in AllDoctors.Index())
        {
            card.AutoHideScrollItem.Order = index;
            card.AutoHideScrollItem.IsVisible = false;
            if (card.Holder.Node.Parent == DoctorsListContainer)
                card.Holder.Node.SetAsLastSibling();
        }
        AutoHideScrollManager.AllScrollItem.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>The card of a doctor, while the cards exist.</summary>
    public DoctorItem? CardOf(string doctorId) => AllDoctors?.Find(card => card.doctor.DoctorId == doctorId);

    private static bool IsListed(StackInfo cardInfo) => cardInfo.CardObject is Doctor { DoctorData.Visible: true };

    private void CardClicked(GenericButton button)
    {
        Log.Info("DOCTOR CLICKED!!! DoctorsItemList");
        if (AllDoctors?.Find(card => card.Holder == button) is { cardInfo: { } cardInfo })
            OnDoctorClicked?.Invoke(cardInfo);
    }
}

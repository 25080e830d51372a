namespace zudeviduduvoze.commonscripts.stacks.characters;

/// <summary>One side's acting doctor: its figure, its name, its mastery and a button for each of its abilities.</summary>
public sealed partial class StackUICharacterSelectedPanel : Component
{
    private const float Speed = 0.25f;

    private static readonly Color Resting = new(0.5f, 0.5f, 0.5f);

    private string? currentMasteryId;

    public event Action<CharacterUI, StackUICharacterAbilityButton, bool>? OnAbilityClick;

    public event Action<CharacterUI, StackUICharacterAbilityButton, bool>? OnAbilityHold;

    public required string ContainerId { get; init; }

    /// <summary>The panel behind the name and the buttons. It shows only while a doctor acts.</summary>
    public required CanvasGroup Frame { get; init; }

    public required Label CharacterName { get; init; }

    /// <summary>Stands in for a doctor that has no figure.</summary>
    public required Image CharacterImage { get; init; }

    /// <summary>Shows an ability's own picture of the doctor, if it has one.</summary>
    public required Image CharacterImageAction { get; init; }

    /// <summary>Tinted with the doctor's colour.</summary>
    public required IReadOnlyList<Image> ImageToChangeColor { get; init; }

    public required IReadOnlyList<StackUICharacterAbilityButton> AllAbilities { get; init; }

    public required StackUICharacterAnchorPoint PowerUpAnchorPoint { get; init; }

    public StackUICharacterMastery? Mastery { get; init; }

    public CharacterUI? CurrentCharacter { get; private set; }

    /// <summary>The button that was clicked last.</summary>
    public StackUICharacterAbilityButton SelectedAbilityButton
    {
        get => field ?? AllAbilities[0];
        private set;
    }

    /// <summary>Shows a doctor, or with null nobody.</summary>
    public void SetCharacter(CharacterUI? character)
    {
        var isChange = character != CurrentCharacter;
        if (isChange)
            SwapFigures(CurrentCharacter, character);
        CurrentCharacter = character;

        Frame.BlocksRaycasts = character is not null;
        Frame.KillTweens();
        Frame.TweenAlpha(character is null ? 0 : 1, Speed).SetUnscaled();
        CharacterImageAction.Enabled = false;
        CharacterImage.Enabled = character is { StackInfo.StackModel3d: null };
        if (character is not null)
            Fill(character, isChange ? 0 : Speed);
    }

    /// <summary>Lights the mastery badge when the doctor masters the named system, now and for the doctors to come.</summary>
    public void EnableMastery(string? systemName, float speed)
    {
        currentMasteryId = systemName;
        Mastery?.LightFor(systemName, speed);
    }

    /// <summary>Lights the buttons whose ability is ready, and the portrait.</summary>
    public void EnableCurrentCharacter(float speed) => SetCharacterLit(true, speed);

    /// <summary>Greys the buttons and the portrait of a doctor who cannot act now.</summary>
    public void DisableCurrentCharacter(float speed) => SetCharacterLit(false, speed);

    /// <summary>Enables every button whose ability is ready, or disables them all.</summary>
    public void AbilitiesState(bool enable, float speed)
    {
        foreach (var button in AllAbilities)
            button.SetState(
                enable ? StackUICharacterAbilityButtonState.Available : StackUICharacterAbilityButtonState.NotAvailable,
                speed
            );
    }

    /// <summary>Reports the choice of an ability, after disabling all buttons so that no second can start beside it.</summary>
    public void AbilityClicked(StackUICharacterAbilityButton button, bool isClicked)
    {
        if (CurrentCharacter is not { } character)
            return;

        SelectedAbilityButton = button;
        AbilitiesState(false, Speed);
        Log.Info($"AbilityClicked Doctor = {character.StackInfo.CardId}");
        OnAbilityClick?.Invoke(character, button, isClicked);
    }

    /// <summary>Empties the panel and its boxes at the end of a match. The figures stay their loader's.</summary>
    public void Dispose()
    {
        CurrentCharacter = null;
        SetCharacter(null);
        Frame.KillTweens(complete: true);
        FreeBoxes();
        foreach (var button in AllAbilities)
            button.AbilityAvailable = true;
    }

    protected override void OnCreate()
    {
        foreach (var button in AllAbilities)
        {
            button.OnAbilityClicked += AbilityClicked;
            button.OnAbilityHold += AbilityHolded;
        }
    }

    private void AbilityHolded(StackUICharacterAbilityButton button, bool isHeld)
    {
        // A hold must be able to end after the doctor has gone.
        if ((CurrentCharacter ?? lastCharacter) is { } character)
            OnAbilityHold?.Invoke(character, button, isHeld);
    }

    private void Fill(CharacterUI character, float speed)
    {
        var doctor = character.StackInfo;
        CharacterName.Text = Ui.Text($"Doctor.{doctor.CardId}.Name");
        CharacterImage.KillTweens();
        (CharacterImage.Sprite, CharacterImage.Color) = (doctor.CardBackImage, Color.White);
        foreach (var image in ImageToChangeColor)
            image.Color = doctor.StackColor.WithAlpha(image.Alpha);
        Mastery?.Show(doctor.CardMasteries.FirstOrDefault());
        EnableMastery(currentMasteryId, 0);

        foreach (var (index, button) in AllAbilities.Index())
        {
            var ability = doctor.CardAbilities.ElementAtOrDefault(index);
            button.Node.SetActive(ability is { AbilityUnlocked: true });
            button.SetAbility(doctor, ability, speed);
        }
        if (character.State == CardState.Unavailable)
            DisableCurrentCharacter(speed);
        else
            EnableCurrentCharacter(speed);
    }

    private void SetCharacterLit(bool lit, float speed)
    {
        AbilitiesState(lit, speed);
        var color = lit ? Color.White : Resting;
        CharacterImage.KillTweens();
        if (speed > 0)
            CharacterImage.TweenColor(color, speed).SetUnscaled();
        else
            CharacterImage.Color = color;
    }
}

using System.Globalization;
using zudeviduduvoze.morvex.stage.doctors;

namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// A developer's tool on the match: plays any ability of any doctor, at any level, for the doctor shown on either side.
/// The match shows it only to a developer.
/// </summary>
public sealed class AbilityDevPanel : Component
{
    private const string None = "None";
    private const string Separator = " - ";

    public required Dropdown AbilityDropdown { get; init; }

    /// <summary>While it names an ability, the computer's next turn plays that one instead of its own choice.</summary>
    public required Dropdown AbilityDropdownOpponent { get; init; }

    public required GenericButton AbilityButton { get; init; }

    public required InputField AbilityLevel { get; init; }

    public required GenericButton SaveDebugButton { get; init; }

    /// <summary>The row that developer keys go in.</summary>
    public required Node Keys { get; init; }

    /// <summary>What the X key saves a picture of the match with, for a developer.</summary>
    public QLScreenCapture? ScreenCapture { get; set; }

    /// <summary>The panel of the match that shows one.</summary>
    public static AbilityDevPanel? Instance => Singleton<AbilityDevPanel>.Value;

    public bool IsOpponentChosen => AbilityDropdownOpponent.value > 0;

    /// <summary>Lists every ability of every doctor in both drop-downs.</summary>
    public void Init()
    {
        AbilityButton.OnClick -= PlayForPlayer;
        AbilityButton.OnClick += PlayForPlayer;
        string[] options =
        [
            None,
            .. DoctorsBridge.Instance.AllDoctorCardInfo.SelectMany(card =>
                card.CardAbilities.Select(ability => card.CardId + Separator + ability.AbilityId)
            ),
        ];
        foreach (var dropdown in new[] { AbilityDropdown, AbilityDropdownOpponent })
        {
            dropdown.ClearOptions();
            dropdown.AddOptions(options);
        }
    }

    /// <summary>Plays the chosen ability for the doctor shown on the player's side or the opponent's.</summary>
    /// <returns>Whether an ability was played; an opponent's choice is spent either way.</returns>
    public bool PlayAbility(bool isUser)
    {
        var dropdown = isUser ? AbilityDropdown : AbilityDropdownOpponent;
        var choice = dropdown.value > 0 ? dropdown.Options[dropdown.value].Split(Separator) : null;
        if (!isUser)
            AbilityDropdownOpponent.SetValue(0, notify: false);
        if (choice is not [var doctorId, var abilityId])
            return false;

        var level = int.TryParse(AbilityLevel.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var typed)
            ? typed
            : 1;
        var container = isUser ? DoctorsStageManager.CONTAINER_ID_USER : DoctorsStageManager.CONTAINER_ID_AI;
        var character = StageManager
            .Instance?.StagePanel?.StageHud.CardsPanel.CharacterSelectedPanel.FirstOrDefault(panel =>
                panel.ContainerId == container
            )
            ?.CurrentCharacter;
        return character is not null
            && StageManager.Instance?.doctorsStageManager.PlayDevAbility(character, doctorId, abilityId, level) == true;
    }

    protected override void OnCreate()
    {
        Singleton<AbilityDevPanel>.Value = this;
        AbilityLevel.Text = "1";
        SaveDebugButton.OnClick += _ => StageManager.Instance?.SaveDebugFile();
    }

    protected override void OnFrame()
    {
        if (MorvexGame.IsDeveloper && Input.Focused is null && Input.WasPressed(Key.X))
            ScreenCapture?.Capture();
    }

    private void PlayForPlayer(GenericButton button) => PlayAbility(true);
}

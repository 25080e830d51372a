namespace zudeviduduvoze.commonscripts.stacks.characters;

public enum StackUICharacterAbilityButtonState
{
    Undefined,
    Available,

    /// <summary>Usable, though not on the disease that is selected.</summary>
    AvailableWithPrerequises,
    NotAvailable,
}

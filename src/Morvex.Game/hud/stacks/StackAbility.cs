namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>What an ability button shows. The energy and <see cref="AbilityCanRun"/> are set only during a match.</summary>
public sealed class StackAbility
{
    public string AbilityId { get; set; } = "";

    /// <summary>The ability's place among the doctor's, from 0.</summary>
    public int AbilityIndex { get; set; }

    public string AbilityName { get; set; } = "";

    public string AbilityDescription { get; set; } = "";

    public Sprite? AbilityIcon { get; set; }

    /// <summary>A picture of the doctor to show while the ability plays, if it has one.</summary>
    public Sprite? AbilityCharacterImage { get; set; }

    public StackAbilityAnimationType AbilityAnimationType { get; set; }

    public bool AbilityUnlocked { get; set; }

    /// <summary>The energy it needs; with 0 it shows no meter.</summary>
    public int AbilityTurnRequired { get; set; }

    /// <summary>The energy charged so far.</summary>
    public int AbilityCurrentTurn { get; set; }

    public bool AbilityCanRun { get; set; }
}

using System.Globalization;

namespace zudeviduduvoze.morvex.stage.ability;

// The tests that an action's condition row can name.
public partial class StageAbilityAction
{
    /// <summary>Whether a condition can be tested at activation, before any target is known or any action has run.</summary>
    public static bool CanDecideDropRate(AbilityActionConditionType type) =>
        type
            is not (
                AbilityActionConditionType.Is
                or AbilityActionConditionType.IsSystem
                or AbilityActionConditionType.SystemMeterGreater
                or AbilityActionConditionType.SystemMeterLower
                or AbilityActionConditionType.Previous
            );

    /// <summary>
    /// What is wrong with a condition's argument in an ability whose level has that many actions; null when nothing is.
    /// An argument "$N,value" must name one of those actions by its place, counted from 1.
    /// </summary>
    public static string? ArgumentFault(string? argument, int actionCount)
    {
        string text = (argument ?? "").Replace(" ", "", StringComparison.Ordinal);
        if (!text.StartsWith('$'))
            return null;
        string position = text[1..].Split(',')[0];
        return
            int.TryParse(position, NumberStyles.None, CultureInfo.InvariantCulture, out int place)
            && place >= 1
            && place <= actionCount
            ? null
            : $"The condition '{text}' refers to no action: it must name one from 1 to {actionCount} by its place.";
    }

    /// <summary>
    /// Whether the action's condition holds for the doctor, system and disease that a script is looking at; false without
    /// a condition. An argument of the form "$2,value" tests what the second action affected instead.
    /// </summary>
    /// <exception cref="FormatException">The argument does not suit the condition.</exception>
    public bool EvaluateCondition(SquadMember? selectedMember, SystemName selectedSystem, Disease? currentDisease)
    {
        if (AbilityActionData.AbilityActionDataCondition is not { } condition)
            return false;

        string argument = (condition.Argument ?? "").Replace(" ", "", StringComparison.Ordinal);
        if (!argument.StartsWith('$'))
            return Holds(condition.ConditionType, argument, selectedMember, selectedSystem, currentDisease);

        string[] parts = argument[1..].Split(',');
        var other =
            GetByPosition(ActionParameters.ParseNumber(parts[0]))
            ?? throw new FormatException($"The condition '{argument}' refers to no action.");
        return other.Holds(
            condition.ConditionType,
            parts.ElementAtOrDefault(1) ?? "",
            other.AffectedSquadMembers.FirstOrDefault(),
            other.AffectedSystems.FirstOrDefault(),
            currentDisease
        );
    }

    private bool Holds(
        AbilityActionConditionType type,
        string argument,
        SquadMember? member,
        SystemName system,
        Disease? disease
    )
    {
        var user = StageAbility.SquadMember;
        var opponents = Source.Opponent.Squad.Members;
        return type switch
        {
            AbilityActionConditionType.Is => member is not null && IsNamed(member),
            AbilityActionConditionType.HasTag => member is not null && IsTagged(member),
            AbilityActionConditionType.HasAlly => user.Squad.Members.Any(IsNamed),
            AbilityActionConditionType.HasEnemy => opponents.Any(IsNamed),
            AbilityActionConditionType.HasAllyTag => user.Squad.Members.Any(IsTagged),
            AbilityActionConditionType.HasEnemyTag => opponents.Any(IsTagged),
            AbilityActionConditionType.IsSystem => system.ToString() == argument,
            AbilityActionConditionType.SystemMeterGreater => SystemActor() is { } actor
                && actor.Current > MeterMark(actor),
            AbilityActionConditionType.SystemMeterLower => SystemActor() is { } actor
                && actor.Current < MeterMark(actor),
            AbilityActionConditionType.Previous => GetPrevious() is { ProducedResult: true },
            AbilityActionConditionType.OnCapture => StageAbility.GetAllCapturedDiseasesOnTurn().Count > 0,
            AbilityActionConditionType.OnCapturePrevious => StageAbility
                .GetAllCapturedDiseasesOnTurn(GetPrevious())
                .Count > 0,
            AbilityActionConditionType.IsTier => IsTier(ActionParameters.ParseNumber(argument), disease),
            AbilityActionConditionType.HasAllyDamage => HasDamageOnSelection(Source),
            AbilityActionConditionType.HasOpponentDamage => HasDamageOnSelection(Source.Opponent),
            AbilityActionConditionType.SystemHasBuff => Carries(SystemActor(), argument, positive: true),
            AbilityActionConditionType.SystemHasDebuff => Carries(SystemActor(), argument, positive: false),
            AbilityActionConditionType.HasBuff => Carries(user, argument, positive: true),
            AbilityActionConditionType.HasDebuff => Carries(user, argument, positive: false),
            AbilityActionConditionType.HasTargetBuff => Carries(member, argument, positive: true),
            AbilityActionConditionType.HasTargetDebuff => Carries(member, argument, positive: false),
            _ => false,
        };

        bool IsNamed(SquadMember candidate) => candidate.Doctor.DoctorId == argument;
        bool IsTagged(SquadMember candidate) => candidate.Doctor.HasTag(argument);
        SystemTurn? SystemActor() => Stage.StageTurnManager.GetSystemTurn(system);
        int MeterMark(SystemTurn actor) =>
            (int)(float.Parse(argument, NumberStyles.Float, CultureInfo.InvariantCulture) * actor.Threshold);
    }

    private bool IsTier(int tier, Disease? disease) =>
        (disease is null ? StageAbility.Actions.SelectMany(action => action.AffectedDiseases) : [disease]).Any(
            candidate => candidate.DiseaseMetaData.DiseaseTier == tier
        );

    private bool HasDamageOnSelection(IStagePlayer side) =>
        SelectedDisease is { } disease && Conditions.GetBalance(disease, side) > 0;

    /// <summary>Looks for the named buff, or without a name for any of the given sign. Disabled buffs count.</summary>
    private static bool Carries(TurnBasedObject? actor, string buffName, bool positive)
    {
        var buffs = actor?.ActiveBuffs.Select(buff => buff.BuffType) ?? [];
        return buffName.Length > 0
            ? buffs.Contains(ActionParameters.ParseName<BuffType>(buffName))
            : buffs.Any(type => BuffInfo.Instance[type]?.Positive == positive);
    }
}

namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One doctor of a mission's roster: which side, when it joins, how strong it is and what it aims for.</summary>
public sealed class MissionDataDoctorItem : DataRecord
{
    public int MissionData_Id { get; set; }
    public string DoctorId { get; set; } = "";
    public MissionDataDoctorItemTeam Team { get; set; }
    public AiMissionType AiMissionType_1 { get; set; }
    public string AiMissionTypeParam_1 { get; set; } = "";
    public AiMissionType AiMissionType_2 { get; set; }
    public string AiMissionTypeParam_2 { get; set; } = "";

    /// <summary>Counted from 1.</summary>
    public int Wave { get; set; }
    public SpawnConditionType SpawnConditionType { get; set; }

    /// <summary>A health percentage or a number of turns, according to the condition.</summary>
    public string SpawnConditionParam { get; set; } = "";
    public int Level { get; set; }
    public int StarRank { get; set; }
    public int GearTier { get; set; }
    public float HpModifier { get; set; }
    public float KnowledgeModifier { get; set; }
    public float ImpactModifier { get; set; }
    public float ImmunityModifier { get; set; }
    public float SpeedModifier { get; set; }

    /// <summary>0 or less takes the ability away, as for the other two.</summary>
    public int Ability1Level { get; set; }
    public int Ability2Level { get; set; }
    public int Ability3Level { get; set; }
    public int PassiveAbilityLevel { get; set; }

    /// <summary>How full the turn meter is on joining, in percent.</summary>
    public int TurnMeterStartAt { get; set; }

    /// <summary>Another player's doctor, who plays as he is in place of a bot built from the columns.</summary>
    public Doctor? DoctorFromState { get; set; }

    public IReadOnlyList<(AiMissionType Type, string Parameter)> AiPriorities =>
        field ??= [
            .. new (AiMissionType Type, string)[]
            {
                (AiMissionType_1, AiMissionTypeParam_1),
                (AiMissionType_2, AiMissionTypeParam_2),
            }.Where(priority => priority.Type != AiMissionType.Undefined),
        ];

    public CardData DoctorData => CardData.Require(DoctorId);

    /// <summary>Puts a doctor of a stored squad into the first wave of opponents.</summary>
    public static MissionDataDoctorItem CreateFromOpponentState(Doctor doctor) =>
        new() { Wave = 1, DoctorFromState = doctor };

    public static MissionDataDoctorItem CreateGenericBotItem(string doctorId)
    {
        var item = new MissionDataDoctorItem { DoctorId = doctorId };
        item.SetDefaultValues();
        return item;
    }

    /// <summary>Makes this an unmodified level 1 opponent of the first wave, with all three abilities.</summary>
    public void SetDefaultValues()
    {
        HpModifier = KnowledgeModifier = ImpactModifier = ImmunityModifier = SpeedModifier = 1;
        Team = MissionDataDoctorItemTeam.Opponent;
        Level = StarRank = GearTier = Wave = 1;
        SpawnConditionType = SpawnConditionType.Undefined;
        Ability1Level = Ability2Level = Ability3Level = 1;
        PassiveAbilityLevel = TurnMeterStartAt = 0;
    }
}

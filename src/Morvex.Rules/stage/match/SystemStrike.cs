namespace zudeviduduvoze.morvex.stage;

/// <summary>One side's strike on a body system's turn: what it took off the other side, and each disease's part in it.</summary>
public sealed class SystemStrike
{
    private SystemStrike(IReadOnlyList<DiseaseStrike> diseases, int dealt) => (Diseases, Dealt) = (diseases, dealt);

    /// <summary>The diseases that struck, in the rules' order, with parts that add up to <see cref="Dealt"/>.</summary>
    public IReadOnlyList<DiseaseStrike> Diseases { get; }

    /// <summary>The health the other side lost.</summary>
    public int Dealt { get; }

    /// <summary>The part of one disease; 0 for a disease that did not strike.</summary>
    public int DamageOf(Disease disease) => Diseases.FirstOrDefault(strike => strike.Disease == disease)?.Damage ?? 0;

    /// <summary>
    /// Shares what was dealt among the diseases by what each would deal alone. Without a cap and with no buff the parts
    /// are those very damages; what truncation or the cap of the other side's health leaves over goes to the diseases
    /// whose shares lost most to it, the earlier first.
    /// </summary>
    /// <param name="weights">What each disease would deal alone.</param>
    public static SystemStrike Share(IReadOnlyList<(Disease Disease, int Weight)> weights, int dealt)
    {
        long total = weights.Sum(entry => (long)Math.Max(entry.Weight, 0));
        if (total == 0 || dealt <= 0)
            return new([.. weights.Select(entry => new DiseaseStrike(entry.Disease, 0))], Math.Max(dealt, 0));

        var parts = weights.Select(entry => (long)dealt * Math.Max(entry.Weight, 0)).ToArray();
        var shares = parts.Select(part => (int)(part / total)).ToArray();
        int left = dealt - shares.Sum();
        foreach (
            int index in Enumerable.Range(0, parts.Length).OrderByDescending(index => parts[index] % total).Take(left)
        )
            shares[index]++;
        return new([.. weights.Select((entry, index) => new DiseaseStrike(entry.Disease, shares[index]))], dealt);
    }
}

/// <summary>A disease's part in a strike.</summary>
public sealed record DiseaseStrike(Disease Disease, int Damage);

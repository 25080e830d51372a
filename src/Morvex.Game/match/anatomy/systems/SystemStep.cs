namespace zudeviduduvoze.morvex.anatomy.systems;

/// <summary>How sick a system looks over a range of the health difference, from above <paramref name="EndAt"/> up to <paramref name="StartAt"/>.</summary>
public sealed record SystemStep(int StartAt, int EndAt, float StartSickness, float EndSickness)
{
    public float SicknessAt(float healthDiff) =>
        float.Lerp(StartSickness, EndSickness, 1 - (healthDiff - EndAt) / (StartAt - EndAt));
}

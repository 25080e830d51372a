namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>An entry of a history of played cards.</summary>
public class StackHistory : Component
{
    public required Image Icon { get; init; }

    public StackInfo? cardInfo { get; protected set; }

    public virtual void Init(StackInfo stackInfo)
    {
        cardInfo = stackInfo;
        Icon.Sprite = stackInfo.CardImage;
        Icon.Color = stackInfo.StackColor;
    }
}

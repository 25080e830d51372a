namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Replays the rule-based opponent's purchases on the match's map, one after another, so that the player sees them
/// happen: the map zooms onto the condition's system and its node is clicked. The first message that such a click
/// opens is closed again after a while; any other message, and a blocking one always, is left to the player.
/// </summary>
public sealed class AiStageHook
{
    private const float FirstDelay = 2;
    private const float ClickDelay = 1;
    private const float PurchaseLength = 4.5f;
    private const float CloseDelay = 2;
    private const float ZoomSpeed = 0.25f;

    private readonly StageManager stageManager;
    private readonly List<HealthConditionBase> purchaseQueue = [];
    private bool lockForPurchase;
    private bool awaitingOwnMessage;
    private bool closedOwnMessage;

    public AiStageHook(AIBase ai, StageManager stageManager)
    {
        this.stageManager = stageManager;
        MessageManager.Instance.OnMessageOpen += OnMessageManagerOpen;
        ai.AiUiHook = true;
        ai.OnPurchaseIntent += Ai_OnPurchaseIntent;
    }

    /// <summary>The purchases waiting to be replayed, the one being replayed first.</summary>
    public IReadOnlyList<HealthConditionBase> PurchaseQueue => purchaseQueue;

    public void Ai_OnPurchaseIntent(HealthConditionBase condition)
    {
        purchaseQueue.Add(condition);
        if (!lockForPurchase)
            Later(FirstDelay, PurchaseNextItem);
    }

    public void PurchaseNextItem()
    {
        if (purchaseQueue.Count == 0)
            return;
        var condition = purchaseQueue[0];
        lockForPurchase = true;
        if (
            condition.Data.Type
                is HealthConditionType.Disease
                    or HealthConditionType.RiskFactors
                    or HealthConditionType.Recovery
                    or HealthConditionType.Lifestyle
                    or HealthConditionType.IntensiveCare
            && stageManager.HealthConditionPanel is { } panel
        )
        {
            if (condition is Disease disease)
                panel.ZoomInSystem(disease.TargetSystem, ZoomSpeed);
            Later(ClickDelay, () => Click(panel, condition));
        }
        purchaseQueue.Remove(condition);
        Later(PurchaseLength, PurchaseNextItem_Completed);
    }

    public void PurchaseNextItem_Completed()
    {
        lockForPurchase = false;
        awaitingOwnMessage = false;
        if (purchaseQueue.Count > 0)
            PurchaseNextItem();
    }

    public void OnMessageManagerOpen(Message message)
    {
        if (!awaitingOwnMessage || closedOwnMessage || message.LayerName == MessageLayer.Blocking)
            return;
        closedOwnMessage = true;
        MessageManager.Instance.OnMessageOpen -= OnMessageManagerOpen;
        Later(CloseDelay, () => MessageManager.Existing?.CloseMessage(message));
    }

    private void Click(HealthConditionPanel panel, HealthConditionBase condition)
    {
        if (
            panel.Biomap.AllNodes.Where(node => node.HealthCondition?.Name == condition.Name).ToList() is not [var node]
        )
            return;
        awaitingOwnMessage = true;
        panel.HealthConditionNodeClicked(node);
    }

    private void Later(float delay, Action action) =>
        Tweens.DelayedCall(delay, action, unscaled: true).SetTarget(stageManager);
}

namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>A disease of the map in the scene, drifting a little round its place every four to eight seconds.</summary>
public class BiomapNode : HealthConditionNodeBase
{
    protected override void OnCreateNode()
    {
        maxMovement = new Vector3(0.02f);
        minMovementTime = 4;
        maxMovementTime = 8;
        healthConditionNodeGlassBallRainbowIntensity = 1;
        healthConditionNodeGlassBallRainbowAvailableWithPrerequisitesIntensity = 1;
        base.OnCreateNode();
    }
}

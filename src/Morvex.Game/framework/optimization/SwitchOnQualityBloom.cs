namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>The quality switch of a scene's glow; it switches exactly as any other.</summary>
public class SwitchOnQualityBloom : SwitchOnQuality;

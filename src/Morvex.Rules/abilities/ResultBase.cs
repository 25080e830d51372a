namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>One thing that an action is about to do. An effect view hands it back to the action as it lands.</summary>
public abstract class ResultBase;

namespace zudeviduduvoze.morvex.stage;

// The match's panels read the match through the view they are given.
public sealed partial class StageManager : IStageView;

namespace zudeviduduvoze.morvex.stage;

/// <summary>Where a match stands towards its end. A match only moves forward through these; the next one starts anew.</summary>
public enum MatchPhase
{
    /// <summary>The match is played: the turns run, and its settings open, give it up or begin it again.</summary>
    Playing,

    /// <summary>
    /// The result is decided, by the board or by the player giving up: the patient's last animation plays, an arena win
    /// or a blitz result goes to the back office, and the end panel is on its way or shown. Nothing begins it again.
    /// </summary>
    Over,

    /// <summary>The match is being left: the way home, a restart or the teardown has begun. No end panel opens.</summary>
    Left,
}

/// <summary>
/// The end of one match: its phase, and what its end panel holds on the way. The controller keeps one for each match,
/// and every callback of the end captures its own, so that one left behind by a match begun again opens nothing.
/// </summary>
public sealed class MatchEnd
{
    private Tween? pendingPanel;

    public MatchPhase Phase { get; private set; }

    /// <summary>The player's blitz score before this match's result, which the blitz panel counts up from.</summary>
    public int BlitzScoreBefore { get; set; }

    /// <summary>The arena panel on show, until its button leads out.</summary>
    public EndStageArenaPanel? ArenaPanel { get; set; }

    /// <summary>The blitz panel on show, until its button leads out.</summary>
    public EndStageBlitzPanel? BlitzPanel { get; set; }

    /// <summary>Moves a match that is played to its end. False when it is over or left already: the end comes once.</summary>
    public bool Decide()
    {
        if (Phase != MatchPhase.Playing)
            return false;
        Phase = MatchPhase.Over;
        return true;
    }

    /// <summary>Keeps the delayed call that opens the end panel, to be dropped if the match is left first.</summary>
    public void Await(Tween panel) => pendingPanel = panel;

    /// <summary>What opens the end panel, done only while the match is over and not yet left.</summary>
    public Action WhileOver(Action open) =>
        () =>
        {
            if (Phase == MatchPhase.Over)
                open();
        };

    /// <inheritdoc cref="WhileOver(Action)"/>
    public Action<T> WhileOver<T>(Action<T> open) =>
        value =>
        {
            if (Phase == MatchPhase.Over)
                open(value);
        };

    /// <summary>Leaves the match: the panel still to come is dropped, and what the panels held is let go.</summary>
    public void Leave()
    {
        Phase = MatchPhase.Left;
        pendingPanel?.Kill();
        (pendingPanel, ArenaPanel, BlitzPanel, BlitzScoreBefore) = (null, null, null, 0);
    }
}

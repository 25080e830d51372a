/*
 * Carries an event to OnGameServiceEvent listeners; Args stays null unless given.
 */
namespace zudeviduduvoze.commonscripts.gameservice;

public sealed record GameServiceEvent(GameServiceEventType EventType, object? Args = null);

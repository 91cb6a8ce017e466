namespace quendal.wordsearch.platform.services;

/// <summary>Where the kit puts the answers of its requests: a later frame, never inside the call that asked,
/// so the game sees the same order of events as with a service that answers over the network (sign in, then
/// the login event, then the scores) and a handler never runs in the middle of the code that made the request.</summary>
public interface IServiceScheduler
{
    void Post(Action action);
}

namespace Scopeline.Game;

/// <summary>
/// Told how a rewarded video ended: <paramref name="receivedStatus"/> is true when the reward was earned. A watched
/// video reports true and then false (closed); the screens grant on true only.
/// </summary>
public delegate void ReciverCallackVideoAds(eVideoAdType requestedId, bool receivedStatus);

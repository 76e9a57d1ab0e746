namespace Everward.Game.Net;

/// <summary>Called with true once the server has accepted a request. A failure never calls it.</summary>
public delegate void RecvBool(bool success);

/// <summary>Receives the indices of the items that a draw gave, as decimal texts.</summary>
public delegate void RecvList(List<string> items);

public delegate void RecvCallbackFunc<in T>(T value);

/// <summary>Called after the player has been told of a failure. The code is null unless the server named one.</summary>
public delegate void RecvError(string? code, string message);

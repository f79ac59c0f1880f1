namespace Ziradodu.Platform.GameServer;

/// <summary>Receives the reply of a call made in its callback form.</summary>
public delegate void BackendCallback(BackendReturnObject reply);

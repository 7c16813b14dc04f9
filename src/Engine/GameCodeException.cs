namespace RamenStall.Engine;

/// <summary>Game code threw while the host ran it with <see cref="GameHost.ThrowOnError"/> set.</summary>
public sealed class GameCodeException(string message, Exception inner) : Exception(message, inner);

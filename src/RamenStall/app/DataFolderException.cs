namespace RamenStall.App;

/// <summary>The system names no folder for the player's data, and none was given: a bad command line, not a fault of the game.</summary>
public sealed class DataFolderException(string message) : Exception(message);

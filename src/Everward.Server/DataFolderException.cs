namespace Everward.Server;

/// <summary>The server cannot start on its data folder. The message is written for the player.</summary>
public sealed class DataFolderException(string message, Exception? cause = null) : Exception(message, cause);

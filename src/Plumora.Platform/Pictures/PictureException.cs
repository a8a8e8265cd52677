namespace Plumora.Platform.Pictures;

/// <summary>The bytes are not a picture the game can show; the message says why, for the log.</summary>
public sealed class PictureException(string message, Exception? inner = null) : Exception(message, inner);

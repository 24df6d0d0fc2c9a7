namespace ArtBuilder;

/// <summary>An art input that cannot be drawn: the message names the input and what to do.</summary>
internal sealed class ArtException(string message) : Exception(message);

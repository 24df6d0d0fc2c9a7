namespace Engine.Raylib.Rendering;

/// <summary>A painted stand-in: RGBA pixels (8 bits each, straight alpha), row by row from the top.</summary>
public sealed record StandInImage(int Width, int Height, byte[] Pixels);

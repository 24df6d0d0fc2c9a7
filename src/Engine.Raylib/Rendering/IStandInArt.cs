namespace Engine.Raylib.Rendering;

/// <summary>Paints the picture drawn for a texture or sprite name that has no file.</summary>
public interface IStandInArt
{
    StandInImage Paint(string texture, string? sprite);
}

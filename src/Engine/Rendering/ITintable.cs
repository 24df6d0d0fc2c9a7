namespace Engine.Rendering;

/// <summary>Something drawn in a colour that can be changed: sprites, skeletons, widgets. Colour tweens work on it.</summary>
public interface ITintable
{
    Color Color { get; set; }
}

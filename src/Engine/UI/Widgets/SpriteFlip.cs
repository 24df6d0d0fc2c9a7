namespace Engine.UI;

public enum SpriteFlip
{
    Nothing,
    Horizontally,
    Vertically,
    Both,
}

namespace Game.Tests.Battle.Units;

/// <summary>How a test unit is drawn: not at all, by a sprite animator or by a skeleton.</summary>
public enum Look
{
    None,
    Sprite,
    Bone,
}

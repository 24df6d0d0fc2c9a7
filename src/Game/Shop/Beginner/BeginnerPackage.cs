using Engine.Scene;

namespace Game.Shop.Beginner;

/// <summary>The icon of one of the five beginner package products (1022 to 1026); nothing in the game shows it yet.</summary>
public sealed class BeginnerPackage : Component
{
    public const int FirstProduct = 1022;

    public SceneObject?[] obj_icon = new SceneObject?[5];

    public void SetData(int newshop_index)
    {
        foreach (var icon in obj_icon)
        {
            icon?.SetActive(false);
        }

        int at = newshop_index - FirstProduct;
        if (at >= 0 && at < 5 && at < obj_icon.Length)
        {
            obj_icon[at]?.SetActive(true);
        }
    }
}

namespace Game.Shop;

/// <summary>The kind of a box; it chooses the opening effect.</summary>
public enum E_BoxType
{
    BOX_1 = 0,
    BOX_2 = 1,
    BOX_3 = 2,
    BOX_4 = 3,
    BOX_5 = 4,
    BOX_6 = 5,
    BOX_7 = 6,
    BOX_8 = 7,
    BOX_9 = 8,
    BOX_10 = 9,
    BOX_11 = 10,
    BOX_12 = 11,
    BOX_13 = 12,
    BOX_14 = 13,
    BOX_15 = 14,
    BOX_16 = 15,
    BOX_17 = 16,
    BOX_18 = 17,
    BOX_22 = 18,
    BOX_101 = 19,
    BOX_102 = 20,
}

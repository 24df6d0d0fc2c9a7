namespace Game.Pvp.Screens;

/// <summary>The kinds of notice board page.</summary>
public enum E_NoticePage
{
    None = 0,
    Rank = 1,
    Mission = 2,
    Image = 3,
}

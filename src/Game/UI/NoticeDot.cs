namespace Game.UI;

/// <summary>The lobby's red dots, in the order they are refreshed; <see cref="Chat"/> is set by the guild chat check and only read here.</summary>
public enum NoticeDot
{
    Attend,
    Title,
    Month,
    Post,
    Collect,
    RandomBox,
    Benefit,
    Equip,
    Friend,
    Relic,
    Skill,
    HeroInfo,
    Box,
    Guild,
    Vchieve,
    Extraction,
    Material,
    Chat,
}

namespace Game.Lobby.Stages;

/// <summary>
/// What the adventure popup and its views ask of the lobby: the HUD frame, the hero puppet, the
/// background world's camera and ground, the menu's guide and the way out to a fight.
/// </summary>
public interface IAdventureLobby
{
    /// <summary>Folds the whole lobby HUD away.</summary>
    void CloseAllInterface();

    /// <summary>Brings the lobby HUD back.</summary>
    void OpenAllInterface();

    /// <summary>Scales the hero puppet over <paramref name="duration"/>; <paramref name="resetFlip"/> also turns it back to its own facing.</summary>
    void HeroDOScale(float scale, float duration, bool resetFlip);

    /// <summary>The hero puppet walks, facing -1 (right) or 1 (left).</summary>
    void HeroPlayMove(int facing);

    /// <summary>The hero puppet stands idle.</summary>
    void HeroPlayIdle();

    /// <summary>The background camera widens to the zone view.</summary>
    void SetCamBgViewZone(float duration);

    /// <summary>The background camera returns to the lobby view.</summary>
    void SetCamBgViewMain(float duration);

    /// <summary>Slides the world ground to a map spot, then calls <paramref name="onComplete"/>.</summary>
    void MoveGround(float x, float z, Action? onComplete, float duration);

    /// <summary>The menu's guide shows the help of this kind ("zone", "pvp", ...).</summary>
    void SetGuideType(string type);

    /// <summary>The way to the battle scene has started (its closing fade runs).</summary>
    bool IsLeavingForBattle { get; }

    /// <summary>The closing fade, then the battle scene.</summary>
    void LoadGameScene();

    /// <summary>The closing fade, then the PVP scene.</summary>
    void LoadPvpScene();
}

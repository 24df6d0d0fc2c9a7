using Engine.Audio;

namespace Game.Visuals;

/// <summary>A scene that plays its music through its own player: the clip it plays and the call that starts it at the music volume.</summary>
public interface IBgmOwner
{
    AudioClip? BGMClip { get; set; }

    void PlayBGM();
}

/*
 * Lets IBgmOwner callers read or replace the clip PlayBGM starts.
 */
using Engine.Audio;
using Game.Visuals;

namespace Game.Startup;

public sealed partial class TitleScene : IBgmOwner
{
    AudioClip? IBgmOwner.BGMClip
    {
        // Binds to the public field, so no recursion.
        get => BGMClip;
        set => BGMClip = value;
    }
}

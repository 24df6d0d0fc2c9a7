using System.Numerics;
using Engine.Tweens;
using Game.Lobby.Stages;
using Game.Visuals;

namespace Game.Lobby;

// What the adventure popup asks of the lobby: the HUD frame, the hero puppet on its main anchor, the
// background world, the menu's guide and the ways out to a fight.
public sealed partial class MainScene : IAdventureLobby
{
    void IAdventureLobby.CloseAllInterface() => interfaceAnim?.CloseAllInterface();

    void IAdventureLobby.OpenAllInterface() => interfaceAnim?.OpenAllInterface();

    // The figure's own scale times the main anchor's: the popup shrinks the figure standing there.
    void IAdventureLobby.HeroDOScale(float scale, float duration, bool resetFlip)
    {
        if (cHeroPlay?.Transform is not { } hero)
        {
            return;
        }

        scale *= HeroPlaces[(int)E_HeroPosition.MAIN].Scale;
        float sign = resetFlip || hero.LocalScale.X >= 0f ? 1f : -1f;
        if (resetFlip)
        {
            hero.LocalScale = new Vector3(MathF.Abs(hero.LocalScale.X), hero.LocalScale.Y, hero.LocalScale.Z);
        }

        hero.KillTweens();
        hero.ScaleTo(new Vector3(scale * sign, scale, 1f), duration);
    }

    // The figure is drawn facing left; a facing of -1 mirrors it to walk right.
    void IAdventureLobby.HeroPlayMove(int facing)
    {
        if (cHeroPlay is not { } hero)
        {
            return;
        }

        var s = hero.Transform.LocalScale;
        hero.Transform.LocalScale = new Vector3(MathF.Abs(s.X) * (facing < 0 ? -1f : 1f), s.Y, s.Z);
        hero.Play(PuppetFigure.Move);
    }

    void IAdventureLobby.HeroPlayIdle() => cHeroPlay?.Play(PuppetFigure.Idle);

    void IAdventureLobby.SetCamBgViewZone(float duration) => backgroundMgr?.SetCamBgViewZone(duration);

    void IAdventureLobby.SetCamBgViewMain(float duration) => backgroundMgr?.SetCamBgViewMain(duration);

    void IAdventureLobby.MoveGround(float x, float z, Action? onComplete, float duration)
    {
        if (backgroundMgr is { } background)
        {
            background.MoveGround(x, z, onComplete, duration);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    void IAdventureLobby.SetGuideType(string type) => UIBtn_Interface?.SetGuideType(type);

    void IAdventureLobby.LoadGameScene() => LoadGameScene();

    void IAdventureLobby.LoadPvpScene() => LoadPvpScene();
}

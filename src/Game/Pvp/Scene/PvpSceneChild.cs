using Engine.Scene;

namespace Game.Pvp.Scene;

/// <summary>A part of the PVP scene's interface: bound once to the scene's UI root, its widgets then found by path.</summary>
public abstract class PvpSceneChild : Component
{
    public PVPUIManager? cUIManager { get; private set; }

    public bool isInit;

    public void Init(PVPUIManager? manager)
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        cUIManager = manager;
        InitLink();
    }

    public abstract void InitLink();
}
